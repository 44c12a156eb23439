namespace Gleam.Game;

/// <summary>The game's one firefly. It peeks over a popup's title, sits on an anchor, or leaps up after a win.</summary>
public sealed class Character : Mascot
{
    const int ORDER = 4988;
    const float SCALE = 0.5f;
    const float SHADE_SCALE = 3.6f;
    const float SHADE_HEIGHT = 1.1f;

    // Moments of the leap, as shares of its length.
    const float CONE_MOMENT = 0.2f;
    const float BURST_MOMENT = 0.3f;

    const float CONE_SCALE = 9;
    const float BURST_SCALE = 12 * SCALE;
    const float BURST_HEIGHT = 1.63f;

    readonly SpriteRenderer shade = new(Art.Get("ui/header_shade"), ORDER - 1);
    Node? title_back;
    float win_jump_progress;

    protected override Vector2 Seat => cur_state == CSTATE.PANEL && title_back is not null
        ? new Vector2(perch!.Position.X, title_back.WorldRect.Max.Y)
        : base.Seat;

    public static Character Get() => Singleton<Character>.Instance ??= Create();

    /// <param name="animation_time_p">1 plays the whole slide, 0.2 only its last fifth, 0 none of it.</param>
    public void ShowAtPanel(PanelBase panel, bool show, int face, float animation_time_p)
    {
        if (!show && !SitsOn(CSTATE.PANEL, panel.Node)) return;

        title_back = FindShownTitle(panel.Node);
        Node.SetScale(SCALE);
        Perch(CSTATE.PANEL, panel.Node, show, face, animation_time_p, ORDER);
    }

    public void ShowAtTransform(Node trans, bool show, int face, float animation_time_p, Vector2 scale, int sorting_order)
    {
        if (!show && !SitsOn(CSTATE.TRANSFORM, trans)) return;

        Node.LocalScale = scale;
        Perch(CSTATE.TRANSFORM, trans, show, face, animation_time_p, sorting_order);
    }

    public void WinJump()
    {
        cur_state = CSTATE.WIN_JUMP;
        can_blink = false;
        win_jump_progress = 0;
        UnBlink();
        SetSortingOrder(ORDER);
        ShowBottom(true);
        ShowFace(FACE_CALM);
        Node.SetScale(SCALE);
        Node.SetActive(true);
        anim_player.PlayAnim(MascotClips.Jump.Name, false, 1);
        LateStep();
    }

    public override void LateStep()
    {
        PerchUpdate();
        WinJumpUpdate();
        BreatheUpdate();
        BlinkUpdate();
        ShadeUpdate();

        if (set_vals) SetSortingOrder(t_draw_order);
        set_vals = false;
    }

    static Character Create()
    {
        var node = MascotLayout.Build("character");
        node.SurvivesSceneLoad = true;
        var character = Stage.Add(node).Add(new Character());
        node.With(new Node("shade").At(0, SHADE_HEIGHT).Scaled(SHADE_SCALE).With(character.shade));
        node.SetActive(false);
        return character;
    }

    /// <summary>A popup with several layouts has a title in each; the mascot sits on the one that is shown.</summary>
    static Node? FindShownTitle(Node root) => root.Name == "title_back"
        ? root
        : root.Children.Where(child => child.ActiveSelf).Select(FindShownTitle).FirstOrDefault(title => title is not null);

    static void ShowConfetti(string effect, float height, float scale)
    {
        var confetti = LevelMapPool.Get().CreateSceneObject(effect);
        confetti.Position = new Vector2(0, Camera.Position.Y + height);
        confetti.SetScale(scale);
    }

    bool SitsOn(CSTATE state, Node target) => cur_state == state && perch == target;

    /// <summary>The mascot would be lost against the busy map. Over a level there is no shade: the goals have to stay readable.</summary>
    void ShadeUpdate()
    {
        bool is_over_map = cur_state == CSTATE.PANEL && SceneChanger.Get().current_scene_name == SceneNames.LEVEL_MAP;
        shade.Alpha = is_over_map ? perch?.Find<Group>()?.Alpha ?? 0 : 0;
    }

    void WinJumpUpdate()
    {
        if (cur_state != CSTATE.WIN_JUMP) return;

        // The clip's path starts from the middle of the view.
        Node.Position = new Vector2(0, Camera.Position.Y);

        float before = win_jump_progress;
        win_jump_progress += Time.Delta / MascotClips.Jump.Length;
        if (Passes(CONE_MOMENT)) ShowConfetti(LevelMapPool.confetti_cone, -View.WorldHeight / 2, CONE_SCALE);
        if (Passes(BURST_MOMENT))
        {
            ConfettiRain.Get().Show();
            ShowConfetti(LevelMapPool.confetti_explosion, BURST_HEIGHT, BURST_SCALE);
        }

        if (win_jump_progress >= 1) Node.SetActive(false);

        bool Passes(float moment) => before < moment && moment <= win_jump_progress;
    }
}
