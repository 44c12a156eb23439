/*
 * Counts moves towards a free TNT, and lets a tap fly one from the button to the board. A tap pays
 * with the full meter if it can, else with the stock, and brings up the offer of a pack when there
 * is neither. Payment is taken at launch, so LandTnt hands it back if the board refuses. Step only
 * draws the count, and needs InitTnt to have found the nodes first.
 */
namespace Gleam.Game;

// The TNT button, and its meter that earns a free TNT in ten moves.
public sealed partial class QX_GameBottomBar
{
    public const int TNT_ID = 10;

    const int TNT_PRICE = 150;
    const int TNT_PROGRESS_MAX = 10;
    const int TNT_CLONE_ID = 1284357349;
    const int TNT_FLIGHT_ORDER_ABOVE_BAR = 10;
    const float TNT_BALL_SIZES = 1.2f;
    const float FILL_EASE = 0.2f;
    const float FILL_SNAP = 0.01f;
    const float GLOW_FADE = 0.3f;

    /// <summary>Moves made since the meter was last emptied.</summary>
    public int tnt_progress_count;

    BoosterButton tnt_button = null!;
    SpriteRenderer tnt_sprite_rend = null!;
    Image tnt_fill = null!;
    Group tnt_glow = null!;

    public bool IsTntReady() => tnt_progress_count >= TNT_PROGRESS_MAX;

    public void OnMoveMade()
    {
        tnt_progress_count++;
        // Only a full meter changes the button's marks, so earlier moves need no sync.
        if (IsTntReady()) SyncBoostersButton();
    }

    public void OnClickTNTButton()
    {
        if (!TakesClicks || Game.MovesLeft <= 0 || Game.DidWin()) return;

        // Read before the launch and passed on to the landing, because the count is emptied in
        // between.
        bool is_free = IsTntReady();
        if (!is_free && PlayerData.GetBottomBoosterCount(TNT_ID) <= 0)
        {
            OfferPack(TNT_ID, "TNT", TNT_PRICE, tnt_sprite_rend.Sprite!);
            return;
        }

        if (Game.GetCreateBoosterPos() is not { } spot) return;

        LaunchTnt(spot, is_free);
        if (is_free) tnt_progress_count = 0;
        else PlayerData.AddBottomBoosterCount(TNT_ID, -1, bought: false);
        SyncBoostersButton();
    }

    public override void Step()
    {
        float target = Mathf.Clamp01((float)tnt_progress_count / TNT_PROGRESS_MAX);
        float gap = target - tnt_fill.Fill;
        // An emptied meter drops at once. A rising one closes a fifth of the gap each step, so on
        // its way from 0.3 to 0.4 it goes first to 0.32, and it snaps to the target when less than
        // 0.01 away.
        if (gap < 0) tnt_fill.Fill = 0;
        else tnt_fill.Fill = gap < FILL_SNAP ? target : tnt_fill.Fill + FILL_EASE * gap;

        // A ready button's glow swings between 0.4 and 1; otherwise what is left of it fades out.
        tnt_glow.Alpha = IsTntReady() ? 0.7f + 0.3f * float.SinPi(Time.Elapsed) : Mathf.Lerp(tnt_glow.Alpha, 0, GLOW_FADE);
    }

    void InitTnt()
    {
        var button = Node.OnClick("booster_tnt", OnClickTNTButton).Node;
        tnt_button = new BoosterButton(button);
        tnt_sprite_rend = button.Require<SpriteRenderer>("icon");
        tnt_fill = button.Require<Image>("fill");
        tnt_glow = button.Require<Group>("glow");
    }

    void LaunchTnt(Vector2 spot, bool is_free)
    {
        var icon = tnt_sprite_rend.Node;
        // Dividing by the icon's present width makes the copy land 1.2 balls wide, whatever size
        // the button has.
        var landed_scale = icon.WorldScale * TNT_BALL_SIZES * QX_World.instance.GetBallSize() / tnt_sprite_rend.Bounds.Width;
        int order = Game.top_bar.canvas_draw_order + TNT_FLIGHT_ORDER_ABOVE_BAR;
        QX_Game.FlyObjToPosition(icon, icon.WorldScale, spot, landed_scale, order, _ => LandTnt(spot, is_free), true, TNT_CLONE_ID);
    }

    void LandTnt(Vector2 spot, bool was_free)
    {
        if (Game.AddTNT(spot)) return;

        // The board would not take it, so the player gets back whatever paid for it.
        if (was_free) tnt_progress_count = TNT_PROGRESS_MAX;
        else PlayerData.AddBottomBoosterCount(TNT_ID, 1, bought: false);
        SyncBoostersButton();
    }
}
