/*
 * Moves a pin over the level buttons, choosing in each Step between a jump in progress and idle
 * hovering. The outer node holds the position on the map, while graphic_holder holds only the
 * small hover offset. An opponent is tied to its record by SetLeagueData and freed by Release,
 * which the map uses to find avatars it can reuse. The player has no record, takes its icon from
 * PlayerData, and owns the ground ring that plays when it dips and lands.
 */
namespace Gleam.Game;

/// <summary>
/// The pin of the player or of a league opponent. It hovers over a level button; the player's also jumps to the next one.
/// </summary>
/// <param name="effect">The ring on the ground under the player; opponents have none.</param>
public sealed class LevelMapPlayerAvatar(Node node, Node? effect) : Component
{
    const float JUMP_SPEED = 1.7f;
    const float LOWEST_ARC = 0.8f;
    const float LANDING_PROGRESS = 0.8f;
    const float LANDING_EFFECT_SCALE = 1.6f;

    const float HOVER_HALF_CYCLE = 2;
    const float PLAYER_HOVER = -0.2f;
    const float OPPONENT_HOVER = -0.06f;
    const float HOVER_FOLLOW = 0.8f;
    const float IDLE_EFFECT_DELAY = 0.1f;

    public readonly Node pin = node.Require("pin");

    readonly Node graphic_holder = node.Require("graphic_holder");
    readonly Animator anim = node.GetInChildren<Animator>();

    int avatar_icon_id = -1;
    int last_jump_level;
    float jump_duration;
    /// <summary>
    /// Counts down from jump_duration; the avatar is jumping for as long as this is above zero.
    /// </summary>
    float jump_time;
    Vector2 jump_start;
    Vector2 jump_end;
    float float_time;
    /// <summary>
    /// The half-cycle in which the ring last played, so that it starts only once per dip.
    /// </summary>
    int last_played_loop = -1;

    /// <summary>The opponent shown; none for the player and for a free avatar.</summary>
    public LevelMapPlayerAvatarLeagueData? league_avatar_data { get; private set; }

    public bool is_local => effect is not null;

    /// <summary>
    /// Squaring makes the jump start slowly: at half its time the progress is 0.25. It is read only
    /// during a jump, when jump_duration is above zero.
    /// </summary>
    float JumpProgress => MathF.Pow(1 - Mathf.Clamp01(jump_time / jump_duration), 2);

    public void SetLeagueData(LevelMapPlayerAvatarLeagueData data)
    {
        league_avatar_data = data;
        // The link runs both ways, and Release must clear both ends, or the map would take the
        // record for shown or the avatar for taken.
        data.avatar_obj = this;
        Node.Require<Image>("event_icon").Sprite = data.score_icon;
        SyncGraphic(data.icon_id);
        // A random phase keeps neighbouring opponents from bobbing in step.
        float_time = Rng.Decor.Range(0f, 10f);
    }

    /// <summary>Takes an opponent off the map, which frees both the avatar and the record.</summary>
    public void Release()
    {
        league_avatar_data?.avatar_obj = null;
        league_avatar_data = null;
        Node.SetActive(false);
    }

    public void ShowAtLevel(int level)
    {
        // Drops any jump under way, which would otherwise move the node again in the next Step.
        jump_time = 0;
        Node.LocalPosition = LevelMapScroller.GetLevelButtonWorldPosition(level);
    }

    public void JumpToLevel(int level)
    {
        last_jump_level = level;
        jump_start = Node.LocalPosition;
        jump_end = LevelMapScroller.GetLevelButtonWorldPosition(level);
        // A distance of 1.7 takes one second. A distance of zero leaves the time at 0, so there is
        // neither a jump nor a landing.
        jump_time = jump_duration = Vector2.Distance(jump_start, jump_end) / JUMP_SPEED;
    }

    public void PlayShowAnim()
    {
        Node.SetActive(true);
        anim.PlayIn();
    }

    public override void Step()
    {
        if (is_local) SyncGraphic(PlayerData.GetAvatarID());
        if (jump_time > 0) Jump();
        else Hover();
    }

    void SyncGraphic(int icon_id)
    {
        // The player's icon is checked in each Step, so the sprites are looked up only when the id
        // changes.
        if (icon_id == avatar_icon_id) return;
        avatar_icon_id = icon_id;
        Node.Require<Image>("icon").Sprite = PlayerAvatarSelectPanel.GetAvatarByID(icon_id);
        Node.Require<Image>("icon_back").Color = PlayerAvatarSelectPanel.GetAvatarBackColorByID(icon_id);
    }

    void Hover()
    {
        int half_cycle = (int)(float_time / HOVER_HALF_CYCLE);
        // Even half-cycles are the ones where the pin sinks. The ring thus plays just after 0.1 s,
        // then just after 4.1 s, provided the previous one has hidden itself.
        bool is_dipping = half_cycle % 2 == 0 && float_time % HOVER_HALF_CYCLE > IDLE_EFFECT_DELAY;
        if (is_dipping && half_cycle != last_played_loop && effect is { ActiveSelf: false })
        {
            last_played_loop = half_cycle;
            PlayEffect(Node.LocalPosition, 1);
        }

        float_time += Time.Delta;
        float target = (is_local ? PLAYER_HOVER : OPPONENT_HOVER) * MathF.Sin(float_time / HOVER_HALF_CYCLE * MathF.PI);
        graphic_holder.At(0, Mathf.Lerp(graphic_holder.LocalPosition.Y, target, HOVER_FOLLOW));
    }

    void Jump()
    {
        float before = JumpProgress;
        jump_time -= Time.Delta * LevelMap.Current.GetSkipClickedSpeed();
        float progress = JumpProgress;

        // A level or downward jump still rises by 0.8. The sine is back at zero when progress is
        // 1, so the pin ends exactly on jump_end.
        float rise = MathF.Max(jump_end.Y - jump_start.Y, LOWEST_ARC) * MathF.Sin(progress * MathF.PI);
        Node.LocalPosition = Vector2.Lerp(jump_start, jump_end, MathF.Sin(progress * MathF.PI / 2)) + new Vector2(0, rise);
        graphic_holder.LocalPosition *= 1 - progress;
        float_time = MathF.Floor(float_time);

        // The old ring shrinks to nothing by progress 0.5. Landing fires in the one step that
        // crosses 0.8, with about a tenth of the time left, even if that step also ends the jump.
        if (progress < LANDING_PROGRESS) effect?.LocalScale *= 1 - MathF.Min(2 * progress, 1);
        else if (before < LANDING_PROGRESS) Land();
    }

    void Land()
    {
        last_played_loop = 0;
        PlayEffect(jump_end, LANDING_EFFECT_SCALE);
        // The scroller may have no button for this level; then only the ring and the sound mark
        // the landing.
        if (LevelMap.Current.level_map_scroller.GetLevelButton(last_jump_level) is { } button)
        {
            button.PlayUnlockAnim();
            button.SetAsLevel(last_jump_level);
        }
        Audio.Play("chest_2");
    }

    void PlayEffect(Vector2 position, float scale)
    {
        // The scale must be set anew each time, because a jump shrinks the ring toward zero.
        effect?.At(position).Scaled(scale).SetActive(true);
        effect?.Get<ParticleSystem>().Play();
    }
}
