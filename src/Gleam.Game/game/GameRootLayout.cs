namespace Gleam.Game;

/// <summary>The board's root: the controller with its pool, the two bars, and the guidance that is shown over the board.</summary>
public static class GameRootLayout
{
    const int BARS_ORDER = 200;
    const int FINGER_ORDER = 2100;

    public static Node Build() =>
        new Node("game")
            .With(new QX_Game())
            .With(
                new Node("pool").With(new QX_Pool()),
                Canvas.Create("Canvas", BARS_ORDER).With(new SafeAreaManager()).With(
                    new Node("canvas_rect").Filling().With(QX_GameTopBar.Create(), QX_GameBottomBar.Create())),
                FingerAnim.Create(FINGER_ORDER).Named("hint_finger").Hidden(),
                Level2Hint.Create(),
                QX_TutorialManager.Create())
            .Hidden();
}
