/*
 * Looks up a set of shared sprites once and keeps them for its users. The field initialisers run
 * together when the object is made, so the first Get requests all the pictures and later calls
 * only read fields.
 */
namespace Gleam.Game;

/// <summary>The pictures that prizes, panels and displays have in common.</summary>
public sealed class GlobalData
{
    public readonly Sprite coins_bundle_sprite = Art.Get("common/coins");
    public readonly Sprite coin_sprite = Art.Get("common/coin");
    public readonly Sprite unlimited_lives_sprite = Art.Get("common/heart_unlimited");
    public readonly Sprite lives_sprite = Art.Get("common/heart");
    public readonly Sprite add_3_moves_sprite = Art.Get("common/moves");
    public readonly Sprite star_sprite = Art.Get("common/star");
    public readonly Sprite league_collect_item_sprite = Art.Get("events/pearl");
    public readonly Sprite level_flag_icon = Art.Get("events/level_flag");
    public readonly Sprite special_shop_currency_sprite = Art.Get("common/gem");

    /// <summary>First place first.</summary>
    public readonly IReadOnlyList<Sprite> ListMedalsSprites =
        [Art.Get("events/medal_gold"), Art.Get("events/medal_silver"), Art.Get("events/medal_bronze")];

    /// <summary>By win streak, from 1.</summary>
    public readonly IReadOnlyList<Sprite> crown_sprites =
        [Art.Get("events/crown_1"), Art.Get("events/crown_2"), Art.Get("events/crown_3")];

    /// <summary>
    /// Creates the object on the first call and stores it in the singleton; a separate new
    /// GlobalData() would repeat every lookup.
    /// </summary>
    public static GlobalData Get() => Singleton<GlobalData>.Instance ??= new GlobalData();
}
