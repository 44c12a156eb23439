/*
 * Turns collected earnings into a queue of flights and launches them one at a time from Step. Each
 * landing runs its flight's action, which may credit a point or update a button. When the queue is
 * empty and no icon is in the air, the finish action runs, settling the earnings before the
 * caller's on_finish.
 */
namespace Gleam.Game;

/// <summary>Flies a level's earnings from the play button into the event buttons, one icon after another.</summary>
public sealed class FlyIconToEventsButtons : Component
{
    const float FLY_DURATION = 1.5f;
    const float DELAY = 0.07f;
    const int MAX_DAILY_ICONS = 10;

    readonly Queue<Flight> waiting = [];
    /// <summary>
    /// Launched icons that have not landed; the finish waits for zero.
    /// </summary>
    int in_the_air;
    float time;
    Action? on_finish_all;

    static LevelMapHud Hud => LevelMapHud.Current;

    public static FlyIconToEventsButtons Get() =>
        Singleton<FlyIconToEventsButtons>.Instance ??= Stage.AddPersistent(new FlyIconToEventsButtons());

    /// <param name="on_finish">Runs when the last icon has landed, so that what comes next sees every point credited.</param>
    public void Play(EventEarnings earnings, Action on_finish)
    {
        // Settle comes first in the chain, so on_finish runs after points still owed are credited.
        on_finish_all = earnings.Settle + on_finish;
        foreach (var (event_id, amount) in earnings.Amounts)
        {
            foreach (var flight in Flights(earnings, event_id, amount)) waiting.Enqueue(flight);
        }
    }

    public override void Step()
    {
        // A null action means that nothing is playing.
        if (on_finish_all is null) return;

        time -= Time.Delta * LevelMap.Current.GetSkipClickedSpeed();
        if (time > 0) return;
        time = DELAY;

        // One launch per 0.07 s at most. With no earnings the queue starts empty, and the finish
        // action still runs from here.
        if (waiting.TryDequeue(out var flight)) Launch(flight);
        else if (in_the_air == 0) OneShot.Fire(ref on_finish_all);
    }

    static IEnumerable<Flight> Flights(EventEarnings earnings, int event_id, int amount)
    {
        var picture = EventIcons.Counted(event_id);
        return event_id switch
        {
            LeagueEvent.T_XP => Each(Hud.xp_bar_icon, () => Hud.xp_bar.Sync(earnings.CreditOneXp(), effect: true)),
            LeagueEvent.T_VIP => Each(Hud.vip_event_button.Node, (Action)earnings.CreditOneVipPoint + Hud.vip_event_button.Sync),
            LeagueEvent.T_SHOP => Each(Hud.special_shop_button.Node, null),
            LeagueEvent.T_DAILY => Badged(DailyFlights(picture, amount), DailyEvent.Get().is_double, Hud.daily_event_button.x2player),
            _ => ToLeague(Hud.league_buttons[event_id]),
        };

        IEnumerable<Flight> ToLeague(PlayersLeagueButton button) =>
            Badged(Each(button.Node, null), LeagueEvent.Get(event_id).is_double, button.x2player);

        // One icon per point, all sharing one immutable record.
        IEnumerable<Flight> Each(Node target, Action? on_landed) => Enumerable.Repeat(new Flight(picture, target, on_landed), amount);
    }

    /// <summary>A large score flies as a few icons, each of which brings an even share of what is left.</summary>
    static IEnumerable<Flight> DailyFlights(Sprite picture, int score)
    {
        // A score of 25 flies as ten icons, five worth 2 and then five worth 3; dividing by the
        // icons left makes the last one bring the remainder to 0.
        for (int icons = Math.Min(score, MAX_DAILY_ICONS); icons > 0; icons--)
        {
            // A fresh local for each icon, so its landing reports the remainder at its own turn
            // and not the final 0.
            int still_flying = score -= score / icons;
            yield return new Flight(picture, Hud.daily_event_button.Node, () => Hud.daily_event_button.Sync(still_flying));
        }
    }

    /// <summary>A doubled amount shows its badge from the first icon's start to the last one's landing.</summary>
    static IEnumerable<Flight> Badged(IEnumerable<Flight> flights, bool is_double, DoubleBadge badge)
    {
        if (!is_double) return flights;

        var badged = flights.ToList();
        // Needs at least one flight, which holds because only positive amounts are collected. The
        // with copies leave the other flights, which share the record, without a badge action; a
        // single flight gets both actions.
        badged[0] = badged[0] with { on_launched = badge.Show };
        badged[^1] = badged[^1] with { on_landed = badged[^1].on_landed + badge.Close };
        return badged;
    }

    void Launch(Flight flight)
    {
        var start = Hud.bottom_play_level_button;
        var icon = FlyingIcon.Take(flight.picture);
        in_the_air++;
        flight.on_launched?.Invoke();
        MapEffects.Flash(start.Position);
        FlyingIcon.Carry(icon).Init(start, new Vector2(0.6f), flight.target, new Vector2(0.4f), Camera.Position + new Vector2(2, 2),
            new Vector2(0.5f), Land, FLY_DURATION, 0, 0, delay: 0, scale_time_map_skip: true);

        void Land()
        {
            in_the_air--;
            Audio.Play("projectile_end2");
            MapEffects.Flash(flight.target.Position);
            // Hiding the icon gives it back to the pool for a later launch.
            icon.SetActive(false);
            flight.on_landed?.Invoke();
        }
    }

    sealed record Flight(Sprite picture, Node target, Action? on_landed, Action? on_launched = null);
}
