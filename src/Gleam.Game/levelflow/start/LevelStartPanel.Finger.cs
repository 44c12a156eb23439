/*
 * Decides each step whether the hint finger shows and where. Enter chooses the play button to
 * point at, and a layout without one gets no finger. The booster tutorial takes precedence, and
 * once a booster is chosen the finger moves on to Play.
 */
namespace Gleam.Game;

// The finger that points at Play until the player has pressed it once, and at the first booster when boosters are introduced.
public sealed partial class LevelStartPanel
{
    const string KEY_PRESSED_PLAY = "lvlsfi";
    const int BOOSTER_TUTORIAL_LEVEL = 7;
    const float TUTORIAL_FINGER_DELAY = 3;
    const float PLAY_FINGER_DELAY = 5;

    Node finger = null!;
    Node? active_play_button;
    float finger_time;
    bool booster_tut;

    string FingerKey => ManagedPrefs.IndexedKey(KEY_PRESSED_PLAY, mode.FingerId);

    void InitFinger() => finger = Node.GetInChildren<FingerAnim>().Node;

    void PrepareBoosterTutorial()
    {
        booster_tut = current_level == BOOSTER_TUTORIAL_LEVEL && PlayerData.GetPreGameBoosterTut();
        // With an empty stock the tap would open the pack offer instead of choosing the booster,
        // so the tutorial hands one out.
        if (booster_tut && PlayerData.GetPreGameBoosterCount(0) <= 0) PlayerData.AddPreGameBoosterCount(0, 1, bought: false);
    }

    void StepFinger()
    {
        if (active_play_button is null) return;

        finger_time += Time.Delta;
        // Outside the tutorial, a press, a cover or an offer hides the finger and restarts the
        // wait, so it takes five undisturbed seconds to appear.
        if (booster_tut) StepBoosterTutorial(active_play_button);
        else if (!IsCurrent || IsOfferShown || Input.Pressed) HideFinger();
        else if (finger_time > PLAY_FINGER_DELAY && ManagedPrefs.GetInt(FingerKey) == 0) PointAt(active_play_button);
    }

    void StepBoosterTutorial(Node play_button)
    {
        // Any chosen booster ends the tutorial, not just the one pointed at.
        if (Array.IndexOf(booster_buttons_toggled, true) < 0)
        {
            if (finger_time > TUTORIAL_FINGER_DELAY) PointAt(Node.Require(mode.Part).Require("booster0"));
            return;
        }

        // Both the flag of this opening and the stored one are cleared, so the tutorial does not
        // come back.
        booster_tut = false;
        PlayerData.SetPreGameBoosterTut(false);
        Node.Require("start_with_booster").SetActive(false);
        HideFinger();
        PointAt(play_button);
    }

    void PointAt(Node target)
    {
        finger_time = 0;
        finger.Position = target.Position;
        finger.SetActive(true);
    }

    void HideFinger()
    {
        finger_time = 0;
        finger.SetActive(false);
    }
}
