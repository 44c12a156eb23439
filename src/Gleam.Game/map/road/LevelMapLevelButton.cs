/*
 * Dresses one reusable road button for whatever level it is given. SetAsLevel derives the whole
 * look from the level number and the player's progress, and can be called again whenever either
 * changes. PlayShowAnim only arms a delay, which Step counts down before it starts the clip.
 */
namespace Gleam.Game;

/// <summary>One button on the road: a level's number, its kind, and whether it is locked, next or played.</summary>
public sealed partial class LevelMapLevelButton(Node node) : Component
{
    const int LEVELS_PER_BAND = 10;
    const float HARD_SCALE = 1.2f;

    static readonly Color LOCKED = new(0.7f, 0.7f, 0.7f);

    readonly SpriteRenderer button_sprite = node.Require<SpriteRenderer>("button_sprite");
    readonly Label level_text = node.Require<Label>("level_text");
    readonly Node[] stars = [node.Require("star_1"), node.Require("star_2"), node.Require("star_3")];
    readonly Animator anim = node.GetInChildren<Animator>();

    /// <summary>
    /// Negative means that no show animation is waiting.
    /// </summary>
    float show_anim_delay = -1;

    public int level { get; private set; } = -1;

    public void SetAsLevel(int level_number)
    {
        level = level_number;
        bool hard = GetHardLevelIndex(level) > 0;
        bool golden = GetGoldenLevelIndex(level) > 0;
        // Ten levels share a hue and the seven hues repeat: level 35 is in band 3, and level 70 is
        // back at band 0. Levels below 1 occur on hidden buttons, and would give a negative index
        // without the Max.
        int band = Math.Max(0, level) / LEVELS_PER_BAND % LevelButtonLayout.BANDS.Length;
        var hue = golden ? Palette.Yellow : LevelButtonLayout.BANDS[band];

        button_sprite.Sprite = hard ? Art.Get("map/level_hard") : golden ? Art.Get("map/level_golden") : Art.Get("map/level", hue);
        button_sprite.Node.SetScale(hard ? HARD_SCALE : 1);
        level_text.SetNumber(level);
        level_text.Style = LevelButtonLayout.NumberStyle(hue);
        // A hard button hides its number; long numbers shrink to fit.
        level_text.Node.SetScale(hard ? 0 : level >= 10000 ? 0.6f : level >= 1000 ? 0.7f : 1);

        // A newly reached level stays locked until the avatar has landed on it.
        int next_level = PlayerData.GetMaxLevelCompleted() + 1;
        bool locked = level > next_level || (level == next_level && level == LevelMap.avatar_next_level);
        // Hard and golden buttons keep their full colour even when locked.
        button_sprite.Color = level_text.Color = locked && !hard && !golden ? LOCKED : Color.White;
        ShowStars(level < next_level ? PlayerData.GetLevelStars(level) : 0);
    }

    public bool OnClick()
    {
        LevelMap.Current.OnClickLevelButton(this);
        return true;
    }

    public void PlayShowAnim(float delay)
    {
        // Holds the button at the clip's first pose, scale 0, or it would be visible during the
        // delay.
        anim.Pose(LevelButtonLayout.SHOW.Name, 0);
        show_anim_delay = delay;
    }

    public void PlayUnlockAnim() => anim.Play(LevelButtonLayout.UNLOCK.Name);

    public override void Step()
    {
        if (show_anim_delay < 0) return;
        show_anim_delay -= Time.Delta;
        // The delay is now below zero, so the check above stops the clip from starting again.
        if (show_anim_delay < 0) anim.Play(LevelButtonLayout.SHOW.Name);
    }

    void ShowStars(int amount)
    {
        for (int i = 0; i < stars.Length; i++) stars[i].SetActive(i < amount);
    }
}
