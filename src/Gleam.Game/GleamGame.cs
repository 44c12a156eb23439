namespace Gleam.Game;

/// <summary>The game's entry point: what its scenes and resources are made of, and where it begins.</summary>
public static class GleamGame
{
    const int REHEARSED_STEPS = 3;

    /// <summary>Starts the game on the current run; the splash appears with the next frame.</summary>
    public static void Start()
    {
        Register();
        UnsavedProgressNotice.Watch();
        Stage.LoadScene(SceneNames.START_UP);
    }

    /// <summary>
    /// Reads the splash's backdrop, the largest picture of the first frame, on the calling thread. Being the first picture read, it
    /// also pays for the SVG reader's compiling, which can then be done while the window opens.
    /// </summary>
    public static void ReadSplashAhead() => Art.Get(StartUpLayout.BACKDROP).ReadAhead();

    /// <summary>
    /// Builds the game root, the panels and the map once, on the calling thread, in a run of their own that is never shown, and
    /// steps that map a few times. What they run is then compiled and their art loaded and ready to be rasterised before the real
    /// start asks for them.
    /// </summary>
    /// <param name="log">Where the rehearsal's own log lines go; by default they are dropped, as the real start writes the same.</param>
    /// <param name="levels_completed">
    /// The player's, so that the map comes in as it will for them: a returning player's is shown at their level, while a new
    /// player's goes straight on to the first level.
    /// </param>
    /// <param name="shown">Called once the map has been stepped, while the rehearsal's run is still current: to draw it, say.</param>
    public static void Rehearse(ILogSink? log = null, int levels_completed = 0, Action? shown = null)
    {
        using var run = new Run(log is null ? new RunHost() : new RunHost { Log = log });
        Register();
        if (levels_completed > 0) PlayerData.SetMaxLevelCompleted(levels_completed);

        // In the order in which the start shows them, which is the order in which the art warmer takes them.
        StartUpConfirmPanelLayout.Build();
        SceneChanger.Get();
        LevelMapLayout.Build();
        foreach (var land in MapLand.ALL) LevelMapLayout.Land(land);
        LevelButtonLayout.Build();
        LevelMapGameBase.Get().Hide();
        PanelsCanvas.Get();

        // What the map runs as it comes in is compiled here too, or the step that shows it would lose game time under the cover.
        Stage.LoadScene(SceneNames.LEVEL_MAP);
        for (int i = 0; i < REHEARSED_STEPS; i++) run.Step();
        shown?.Invoke();
    }

    /// <summary>Makes the scenes and resources known to the current run without starting anything.</summary>
    public static void Register()
    {
        Stage.RegisterScene(SceneNames.START_UP, StartUpLayout.Build);
        Stage.RegisterScene(SceneNames.LEVEL_MAP, () => [LevelMapLayout.Build()]);

        Resources.Register(LevelMapGameBase.RESOURCE, GameRootLayout.Build);

        Resources.Register(SceneChanger.RESOURCE, SceneCoverLayout.Build);
        Resources.Register(GiftAnimObj.RESOURCE, GiftAnimObjLayout.Build);
        Resources.Register(ConfettiRain.RESOURCE, ConfettiLayouts.Rain);
        Resources.Register(LevelMapPool.confetti_cone, ConfettiLayouts.Cone);
        Resources.Register(LevelMapPool.confetti_explosion, ConfettiLayouts.Explosion);
        Resources.Register(LevelMapPool.level_up_anim, LevelUpEffectLayout.Build);
        Resources.Register(LevelMapPool.prize_particle, EffectLayouts.PrizeBurst);
        Resources.Register(LevelMapPool.prize_trail_particle, EffectLayouts.PrizeTrail);
    }
}
