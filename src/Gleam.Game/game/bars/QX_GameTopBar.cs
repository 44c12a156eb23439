/*
 * Shows the level's moves, objectives and score, and tells other code where flying objects should
 * land. Init has to come first, with the bar already under a canvas; OnPlay then clears the last
 * level, and SetObjectives and SetMoveNumber fill in the new one. Moves and objective counts are
 * pushed in by calls, while Step pulls the score. The booster plate is made on first need, and its
 * slide moves this bar out of view and back.
 */
namespace Gleam.Game;

/// <summary>The bar over the board: the moves left, the objectives, the score and the settings button.</summary>
public sealed class QX_GameTopBar() : GameBar(MasterList.Of("hud/top_bar"), MasterList.Of("hud/moves_plate"))
{
    public const int WARNING_MOVES = 5;

    /// <summary>
    /// Four slots at a pitch of 1.1 widths span 1 + 3 * 1.1 = 4.3 widths, so this and the pitch
    /// change together.
    /// </summary>
    const float SLOTS_ACROSS = 4.3f;
    const float SLOT_PITCH = 1.1f;

    readonly List<ObjectiveSlot> slots = [];
    ScoreBar score_bar = null!;
    Node five_moves_left_obj = null!;
    BoosterInstructions? booster_instructions;
    /// <summary>
    /// Limits the warning to once a level, even if extra moves lift the count above five and it
    /// falls again.
    /// </summary>
    bool showed_5_moves_left;

    /// <summary>The moves counter, which is also where extra moves fly to.</summary>
    public Label moves_text { get; private set; } = null!;

    public int canvas_draw_order { get; private set; }

    public static Node Create() => QX_GameTopBarLayout.Build().With(new QX_GameTopBar());

    public void Init()
    {
        five_moves_left_obj = Node.Require("5_last_moves");
        moves_text = Node.Require<Label>("moves_text");
        score_bar = Node.GetInChildren<ScoreBar>();
        canvas_draw_order = Node.FindInParents<Canvas>()!.SortingOrder;
        Node.OnClick("settings_button", OnClickSettingsMenu);
        Position();
    }

    public void Position() => Node.LocalPosition = new Vector2(0, RestDistance);

    /// <summary>Wipes the last level away. The objectives and the moves follow.</summary>
    public void OnPlay()
    {
        // The instructions may be holding this bar out of view; this ends their slide, which would
        // otherwise go on moving it.
        booster_instructions?.HideAtOnce();
        Position();
        slots.ForEach(slot => slot.Node.DestroyNow());
        slots.Clear();
        five_moves_left_obj.SetActive(false);
        showed_5_moves_left = false;
        SetHardLevel(IsHardLevel);
        score_bar.ScoreInit(Game);
    }

    public void SetMoveNumber(int amount)
    {
        int moves = Math.Max(amount, 0);
        moves_text.SetNumber(moves);
        moves_text.Node.Get<Animator>().Play(QX_GameTopBarLayout.Tick.Name);

        if (moves <= WARNING_MOVES && !showed_5_moves_left && !Game.game_over)
        {
            showed_5_moves_left = true;
            five_moves_left_obj.SetActive(true);
        }

        // Stands after the warning, so that a count that drops straight to zero leaves none on
        // show.
        if (moves == 0) five_moves_left_obj.SetActive(false);
    }

    public void SetObjectives(IReadOnlyList<Objective> objectives)
    {
        var area = Node.Require("objective_area");
        // The layout's area of 590 by 150 gives 590 / 4.3, about 137; the height takes over as the
        // limit when the area is low.
        float width = Math.Min(area.Width / SLOTS_ACROSS, area.Height);
        for (int i = 0; i < objectives.Count; i++)
        {
            var slot = QX_GameTopBarLayout.Slot();
            // Centres the row: three slots stand at -1.1, 0 and 1.1 widths, a single one at 0.
            slot.Scaled(width / slot.Width).At(SLOT_PITCH * width * (i - (objectives.Count - 1) / 2f), 0).SetParent(area);
            slots.Add(slot.Add(new ObjectiveSlot()));
            // The index finds the new slot only if the list was empty at the start, so OnPlay has
            // to run before each new set.
            slots[i].AttachObjective(objectives[i].type);
            slots[i].SetCount(objectives[i].count);
        }
    }

    /// <summary>
    /// The id is the objective's place in the list given to SetObjectives, not its type.
    /// </summary>
    public void SetObjectiveCount(int id, int amount)
    {
        slots[id].SetCount(amount);
        slots[id].Bump();
    }

    public Vector2 GetObjectiveWorldPosition(int id) => slots[id].Graphic.Position;

    public Vector2 GetObjectiveWorldSize(int id) => slots[id].Graphic.WorldRect.Size;

    /// <summary>The middle of the bar's lower edge.</summary>
    public Vector2 GetWorldEdge() => Node.Position - Vector2.UnitY * GetHeight() / 2;

    public void ShowBoosterInstructions(int idx) => (booster_instructions ??= BoosterInstructions.CreateFor(Node)).Show(idx);

    public void HideBoosterInstructions() => booster_instructions?.Hide();

    public void OnClickSettingsMenu()
    {
        if (!TakesClicks) return;

        PanelBase.AddAndPop(GameplaySettingsPanel.instance);
    }

    public override void Step()
    {
        if (Game.game_over) five_moves_left_obj.SetActive(false);
        score_bar.ScoreUpdate(Game.score);
    }
}
