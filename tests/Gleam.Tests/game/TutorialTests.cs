/*
 * Plays the tutorial scenes over a real board and checks what they show, how they follow one
 * another, and that neither they nor the taps on their layer change the game beneath. Each test
 * opens a board that cannot be won, calls ShowTutorial and then lets game time pass. The waits
 * matter: a scene has finished its act after 4.5 seconds and has given way to the next, or to its
 * own replay, by 5.1.
 */
using static Gleam.Tests.Table;

namespace Gleam.Tests;

public sealed class TutorialTests
{
    const float AfterTheAct = 4.5f;

    public static TheoryData<int> Ids => [1, 101, 102, 2, 3, 4, 5, 501, 6, 7, 8, 9, 10, 11, 12, 13];

    static QX_TutorialManager Manager => Controller.tutorial_manager;

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_scene_is_acted_over_the_board_without_touching_it_and_starts_afresh(int id)
    {
        using var game = Unwinnable().Goal(LevelBuilder.BallType(Red), 9).Row(Red, 8, -4, 5, Layers.None).Open();
        // Lets the loose balls come to rest, since their positions are compared exactly after the
        // scene.
        game.Wait(5);
        var board = World.balls_in_game.ConvertAll(ball => ball.Position);

        Manager.ShowTutorial(id);
        var opening = StagedPictures();
        Assert.All(opening, picture => Assert.InRange(picture.order, 2003, 2099));

        game.Wait(AfterTheAct);
        Assert.NotEqual(opening, StagedPictures());
        // Objective 0 is the unreachable goal from Unwinnable, so index 1 holds the nine red
        // balls, none of them collected.
        Assert.Equal((0, 9), (Controller.score, Controller.objectives[1].count));
        Assert.Equal(board, World.balls_in_game.ConvertAll(ball => ball.Position));

        Manager.ShowTutorial(id);
        Assert.Equal(opening, StagedPictures());
    }

    [Theory]
    [InlineData(1, new[] { 101, 102, 1 })]
    [InlineData(5, new[] { 501, 5 })]
    [InlineData(3, new[] { 3 })]
    public void Scenes_follow_one_another_in_a_ring(int first, int[] following)
    {
        using var game = Unwinnable().Open();
        Manager.ShowTutorial(first);
        foreach (int id in following)
        {
            game.Wait(5.1f);
            // Inactive scenes are left out, so Single also fails if the previous scene stays on
            // beside the new one.
            Assert.Equal(id, Assert.Single(Manager.Node.GetAllInChildren<QX_TutorialRoutine>(includeInactive: false)).tutorial_id);
        }
    }

    [Theory]
    [InlineData(6, 2)]
    [InlineData(7, 1)]
    public void Only_a_tap_after_the_lock_out_closes_the_layer_and_no_tap_reaches_what_lies_behind(int level, float lock_out)
    {
        using var game = Unwinnable().Row(Red, 2, 0, 2).Open(level, () => PlayerData.SetBottomBoosterCount(0, 1));
        var hammer = game.WaitForTarget("booster0");
        Manager.ShowTutorial(2);
        // Stops 0.2 s short of the lock-out, so this tap must do nothing; the prompt then has to
        // appear by 0.1 s after it.
        game.Wait(lock_out - 0.2f);
        game.Tap(hammer);
        Assert.True(Manager.Node.ActiveSelf && !game.IsShown("prompt"));

        game.WaitForShown("prompt", 0.3f);
        game.TapAt(0, 2);
        Assert.False(Manager.Node.ActiveSelf);
        Assert.Equal((0, QX_GameBottomBar.NO_BOOSTER), (Controller.moves_used, Controller.bottom_bar.selected_booster_id));
    }

    [Fact]
    public void A_chained_ball_loses_only_its_chain_and_a_lock_counts_its_balls_until_the_replay()
    {
        using var game = Unwinnable().Open();
        Manager.ShowTutorial(4);
        // Collected before the act, so that the same objects can be checked when freed and again
        // once the replay has chained them.
        var chained = Manager.Current!.Pile.GetAllInChildren<QX_Object>().FindAll(obj => obj.is_chainned);
        game.Wait(AfterTheAct);
        Assert.Equal(4, chained.Count(obj => !obj.destroyed && !obj.is_chainned));
        game.Wait(1);
        Assert.Equal(4, chained.Count(obj => obj.is_chainned));

        Manager.ShowTutorial(12);
        game.Wait(AfterTheAct);
        Assert.Equal("7", game.TextOf("lock/count_text"));
        game.Wait(1);
        Assert.Equal("10", game.TextOf("lock/count_text"));
    }

    static List<(Sprite? sprite, Vector2 place, int order)> StagedPictures() =>
        Manager.Current!.Node.GetAllInChildren<SpriteRenderer>(includeInactive: false)
            .FindAll(picture => picture.Node.FindInParents<QX_TutorialItemData>() is not null)
            .ConvertAll(picture => (picture.Sprite, picture.Node.Position, picture.SortingOrder));
}
