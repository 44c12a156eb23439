/*
 * Shows the player's XP level and progress on the dial, and gives out level-up rewards. Sync reads
 * everything anew from XPEvent and can start a burst of sparks, which Step ends when its time runs
 * out. A tap reaches TryClaim with no timed action, while a caller that passes one gets it
 * finished when the gift panel is done.
 */
namespace Gleam.Game;

/// <summary>The dial around the player's badge. A tap opens a waiting level-up reward, or else the profile.</summary>
public sealed class XPBar : Component
{
    const int GIFT_LOOK = 2;
    const string PRIZE_SOURCE = "star_chest";

    /// <summary>The end of the dial is kept for a reward that waits.</summary>
    const float RANGE = 0.916f;

    const float SPARKS_START_ANGLE = -95;
    const float SPARKS_SWEEP = 188;
    const float SPARKS_DURATION = 0.2f;

    public readonly LevelMapChangeNameHint change_name_parent;

    readonly Label xp_level_text;
    readonly Image bar;
    readonly Node level_up_effect;
    readonly Node icon;
    readonly Node particle_holder;
    readonly ParticleSystem xp_bar_particle;
    float particle_time;

    /// <summary>
    /// Finds its parts by name or type among the dial's children, so these must be attached before
    /// it is constructed, the name hint included.
    /// </summary>
    public XPBar(Node node)
    {
        change_name_parent = node.GetInChildren<LevelMapChangeNameHint>();
        xp_level_text = node.Require<Label>("xp_level_text");
        bar = node.Require<Image>("bar_front");
        level_up_effect = node.Require("level_up_effect");
        icon = node.Require("xp_level_badge");
        particle_holder = node.Require("particle_holder");
        xp_bar_particle = particle_holder.GetInChildren<ParticleSystem>();
        node.Get<Button>().Clicked += OnClick;
    }

    public void Sync(bool level_up, bool effect)
    {
        var xp = XPEvent.Get();
        // Halfway through a level the fill is 0.916 / 2 = 0.458, and it jumps to 1 only when a
        // reward waits. Multiplying by RANGE first keeps the division in floating point.
        float fill = xp.CanClaim() ? 1 : RANGE * xp.GetXP() / xp.GetLevelMaxXP(xp.GetXPLevel());
        xp_level_text.SetNumber(xp.GetXPLevel());
        // The picture is only an arc, so a full dial fills 206 / 360, about 0.57, of the turn.
        bar.Fill = fill * TopBarLayout.XP_ARC_SHARE;
        if (level_up) level_up_effect.SetActive(true);
        if (!effect) return;

        // Turns the sparks to the arc's tip: -95 when empty, -1 at half, 93 when full.
        particle_holder.LocalRotation = SPARKS_START_ANGLE + fill * SPARKS_SWEEP;
        // Each call with an effect restarts the time, so a quick series of them gives one unbroken
        // stream.
        particle_time = SPARKS_DURATION;
        if (!xp_bar_particle.IsEmitting) xp_bar_particle.Play();
    }

    /// <summary>Opens one level-up reward and ends the step when it has been taken. Without a reward it opens the profile.</summary>
    public void TryClaim(LevelMapTimedAction? timed_action)
    {
        if (!XPEvent.Get().CanClaim())
        {
            LevelMapHud.OpenProfile();
            return;
        }

        List<Prize> prizes =
            [Prize.GetRandomBigPrize(PRIZE_SOURCE, [Prize.ID_COIN]), Prize.GetRandomBigPrize(PRIZE_SOURCE, [Prize.ID_LIVES])];
        GiftAnimObj.Get().ShowOver(GIFT_LOOK, icon);
        GiftCollectPanel.instance.Present(prizes, store_claim: XPEvent.Get().SetClaimed, on_finish: () =>
        {
            icon.SetActive(true);
            Sync(level_up: false, effect: false);
            timed_action?.Finish();
        });
        // The badge stays hidden while the gift is shown in its place, until on_finish brings it
        // back.
        icon.SetActive(false);
        Sync(level_up: true, effect: false);
    }

    public override void Step()
    {
        particle_time -= Time.Delta;
        if (particle_time < 0 && xp_bar_particle.IsEmitting) xp_bar_particle.Stop();
    }

    void OnClick()
    {
        if (LevelMapHud.AcceptClick()) TryClaim(null);
    }
}
