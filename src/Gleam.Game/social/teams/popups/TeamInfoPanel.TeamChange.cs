namespace Gleam.Game;

// What follows from joining, creating or leaving a team, wherever that was done.
public sealed partial class TeamInfoPanel
{
    public const int FIRST_TEAM_COINS = 100;

    static readonly RunLocal<PendingGrant?> first_team_prize = new();

    public static bool IsFirstTeamPrizeDue =>
        first_team_prize.Value is null && ManagedPrefs.GetInt(Keys.Get().joined_team_first_time) == 0;

    /// <summary>Past days of the team events cannot be claimed with the new team, and its members start unblocked.</summary>
    public static void OnTeamChange()
    {
        var events = EventsManager.Get();
        int now = events.GetPredictedServerStamp();
        if (now < TimeParser.DAY) now = TimeParser.GetTimeStamp();
        int today = Math.Max(0, now / TimeParser.DAY);

        LeagueEvent[] team_events = [LeagueEvent.Get(LeagueEvent.T_TEAM_LEAGUE), LeagueEvent.Get(LeagueEvent.T_TEAM_CHEST)];
        foreach (var league in team_events) league.SetClaimedDay((events.GetActiveEvent(league.id)?.day_id ?? today) - 1);
        BlockList.ResetBlockPlayer();

        bool is_ranked = team_events.Any(league => league.GetPlayersList(league.GetCurrentDayID()).Any(row => row.is_local));
        if (is_ranked && PlayerData.GetMaxLevelCompleted() >= EventsManager.GetUnlockLevelCompleted()) events.GetAllEventsData();
    }

    /// <summary>
    /// A team that was not joined here pays too: an approved request reaches the game with the server's record of the player.
    /// The prize of a run that was killed in its flight is owed again, because only its landing marks it paid.
    /// </summary>
    public static void OfferFirstTeamPrize(Node source)
    {
        if (PlayerData.HasTeam) TryGiveFirstTeamPrize(source);
    }

    /// <summary>Flies the coins for the first team ever from the button that earned them.</summary>
    public static void TryGiveFirstTeamPrize(Node button)
    {
        if (!IsFirstTeamPrizeDue) return;

        var prize = Prize.GetPrize(Prize.SIZE_BIG, Prize.ID_COIN, "join_team_first_time", FIRST_TEAM_COINS);
        var grant = first_team_prize.Value = PendingGrants.Add(() =>
        {
            prize.Give();
            CurrencyTracker.SyncText();
            ManagedPrefs.SetInt(Keys.Get().joined_team_first_time, 1);
        });

        var counter = LevelMapHud.Current.coin_image.Node;
        PrizeFlight.FlyIcon(prize.prize_sprite!, button.Position, button.WorldRect.Height, counter, PrizeFlight.BEND, grant.Run);
    }
}
