/*
 * Checks the order of a covered scene change and what it does to pooled nodes. Both tests pass
 * their own action for the moment of the switch, so no real scene is loaded.
 */
namespace Gleam.Tests;

public sealed class SceneChangeTests
{
    [Fact]
    public void A_change_covers_switches_holds_and_uncovers()
    {
        using var game = GameDriver.StartPanels();
        var changer = SceneChanger.Get();
        var heard = new List<(string, double)>();
        void Note(string what) => heard.Add((what, Math.Round(Time.Elapsed, 1)));
        changer.before_scene_change += () => Note("before");
        changer.after_scene_change += _ => Note("after");

        changer.ChangeScene(SceneNames.GAME, override_on_finish_show: () => Note("replaced"));
        // A request made before the cover has closed takes over the running change: only its
        // action is called, and the cover's sounds play once.
        changer.ChangeScene(SceneNames.GAME, override_on_finish_show: () => Note("switch"));
        game.WaitUntil(() => !changer.is_running);

        // Times are rounded to tenths; the cover closes at 0.6 and stays for another 1.5 seconds.
        Assert.Equal([("before", 0.6), ("switch", 0.6), ("after", 2.1)], heard);
        Assert.Equal((1, 1), (game.Sounds.CountOf("loading_in"), game.Sounds.CountOf("loading_out")));
    }

    [Fact]
    public void The_pool_reuses_what_is_switched_off_and_takes_all_back_at_a_change()
    {
        using var game = GameDriver.StartPanels();
        Node Take() => LevelMapPool.Get().CreateSceneObject("icon", () => new Node("icon"));
        Node first = Take().At(3, 3).Scaled(2), second = Take();
        Assert.NotSame(first, second);

        first.SetActive(false);
        // A node switched off is handed out again with its position and scale reset.
        Assert.Same(first, Take());
        Assert.Equal((Vector2.Zero, Vector2.One), (first.Position, first.LocalScale));

        SceneChanger.Get().ChangeScene(SceneNames.GAME, override_on_finish_show: () => { });
        // 0.7 seconds is just past the switch at 0.6, when the pool takes back even nodes still in
        // use.
        game.Wait(0.7f);
        Assert.All([first, second], node => Assert.Equal((false, "pool_obj"), (node.ActiveSelf, node.Parent?.Name)));
    }
}
