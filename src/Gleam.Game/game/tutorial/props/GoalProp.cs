/*
 * Shows a goal card above the pile, flies the tapped balls to its slot and then drops the count to
 * zero with a bump. Clear refills the count for the next run.
 */
namespace Gleam.Game;

/// <summary>A copy of the top bar's objective card, whose goal of three red balls is met by the tap.</summary>
sealed class GoalProp : TutorialProp
{
    /// <summary>
    /// Equals the three tapped red balls drawn in scene 13.
    /// </summary>
    const int GOAL = 3;

    ObjectiveSlot slot = null!;

    public override Vector2 Target => Node.ToLocal(slot.Graphic.Position);

    public override void Clear() => slot.SetCount(GOAL);

    public override void OnTapped(QX_TutorialItemData item, float seconds) => Collect(item, seconds);

    public override void OnHitList(QX_TutorialRoutine routine)
    {
        slot.SetCount(0);
        slot.Bump();
    }

    protected override void OnCreate()
    {
        var place = QX_GameTopBarLayout.Slot();
        var card = Widgets.Card("goal_card", 420, 172).With(
            Widgets.Text("goal_title", "Goal", TextStyles.Brown(60), 190).At(-88, 8),
            place.At(100, 8));
        // One order above the sheet, yet below the collected copies, which pass over the card.
        Node.With(Canvas.Create("sheet", TutorialStage.SHEET_ORDER + 1, followsCamera: false)
            .At(TutorialStage.Place(TutorialStage.MIDDLE_COLUMN, 5.55f)).With(card));

        slot = place.Add(new ObjectiveSlot());
        slot.AttachObjective(QX_Node.T_COLOR_BALL_2);
    }
}
