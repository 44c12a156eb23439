namespace Gleam.Game;

/// <summary>Asks before a rewarded video. It opens over the current popup, and hands the canvas back to it.</summary>
public sealed class RewardVideoConfirmPanel : PanelBase
{
    /// <summary>In place of a question's id. Any other question is asked once in the game's life.</summary>
    public const int ASK_ALWAYS = -1;

    Action? yes_action;
    Action? no_action;
    PanelBase? beneath;

    public static RewardVideoConfirmPanel instance => Singleton<RewardVideoConfirmPanel>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<RewardVideoConfirmPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        Node.OnClick("yes_button", OnClickYes);
        Node.OnClick("no_button", OnClickExitButton);
        Node.OnClick("exit_button", OnClickExitButton);
    }

    /// <returns>False when the question was asked before, and <paramref name="yes"/> has run at once.</returns>
    public bool TryShowWithAction(string text, int id, Action? yes, Action? no)
    {
        if (PlayerData.GetRewardVideoConfirm(id) != 0)
        {
            yes?.Invoke();
            return false;
        }

        if (id != ASK_ALWAYS) PlayerData.SetRewardVideoConfirm(id, 1);
        (yes_action, no_action) = (yes, no);
        (beneath, current[canvas_id]) = (current[canvas_id], null);
        Node.SetText("description_text", text);
        Node.Require("veil").SetActive(beneath is not null);
        AddAndPop(this);
        return true;
    }

    public override void Hide()
    {
        if (beneath is not null) current[canvas_id] = beneath;
        beneath = null;
        base.Hide();
    }

    /// <summary>Only a no is a no: a question that another popup takes the place of has not been answered.</summary>
    public override void OnClickExitButton()
    {
        OneShot.Fire(ref no_action);
        Close();
    }

    void OnClickYes()
    {
        no_action = null;
        Close();
        OneShot.Fire(ref yes_action);
    }

    void Close()
    {
        Audio.Play("click");
        if (beneath is null)
        {
            Pop(canvas_id);
            return;
        }

        // A pop would let in whatever waits behind the popup beneath.
        Audio.Play("swish");
        Hide();
    }
}
