namespace Gleam.Game;

/// <summary>An object that left the board and waits to fall in again, with its ice and chain but never pinned.</summary>
public readonly record struct QX_RecycleBallData(int main_type, int sub_type, bool is_iced = false, bool is_chainned = false)
{
    public bool IsTappableBooster =>
        main_type is QX_Object.TYPE_BOOSTER_HORZ or QX_Object.TYPE_BOOSTER_HORZ_VERT or QX_Object.TYPE_BOOSTER_AREA;
}
