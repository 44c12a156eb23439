namespace Gleam.Game;

/// <summary>The keys of the shared player state. Saved games depend on these texts: never change one.</summary>
public sealed class Keys
{
    static readonly Keys instance = new();

    public static Keys Get() => instance;

    // Installation
    public readonly string startup_accepted = "suac";
    public readonly string first_open = "fopn"; // inverted: 1 once the first-run gifts were made
    public readonly string first_installed_version = "finstv";
    public readonly string installed_week = "instw";
    public readonly string country_code = "cc";
    public readonly string country_code_plug = "ccplug";
    public readonly string no_ads = "no_ads";

    // Progress
    public readonly string max_level_completed = "mlc";
    public readonly string save_progress_mlc = "spmlc"; // highest level that a cloud save restored
    public readonly string level_stars = "pd_lsr"; // + level
    public readonly string level_score = "pd_lsc"; // + level
    public readonly string trys_to_win = "ttw";
    public readonly string level_start_version = "ttwv";
    public readonly string tutorial_won = "tutw"; // + tutorial id
    public readonly string pre_game_booster_tut = "pgbt"; // inverted: 1 once shown
    public readonly string tap_to_skip_game = "ttskg";
    public readonly string double_tokens = "dbt";
    public readonly string last_cliamed_level_map_gift = "lclmg";

    // Wallet: a "no_iap" total sums every change that no purchase made, spending included
    public readonly string coins = "cur";
    public readonly string coins_no_iap = "curnip";
    public readonly string pre_game_booster = "pgb"; // + booster
    public readonly string pre_game_booster_no_iap = "pgbnip"; // + booster
    public readonly string bottom_game_booster = "bgb"; // + booster
    public readonly string bottom_game_booster_no_iap = "bgbnip"; // + booster

    // Time stamps
    public readonly string zero_lives_time_stamp = "lzts"; // when lives are full again
    public readonly string unlimited_lives_time_stamp = "uzts";
    public readonly string timed_booster_time_stamp = "tbts"; // + timed booster id

    // Daily event, gifts and VIP pass
    public readonly string daily_event_id = "devid";
    public readonly string daily_event_score = "devc";
    public readonly string daily_event_last_claimed_idx = "devlcid";
    public readonly string daily_event_held_since = "devhs"; // when the clock was first seen behind the stored day
    public readonly string daily_gift_claim_day = "dgcd";
    public readonly string daily_gift_prize_day = "dgpd"; // + day slot
    public readonly string welcome_gift = "wlg";
    public readonly string vip_event_id = "vipeid";
    public readonly string vip_event_score = "vipec";
    public readonly string vip_event_claimed_idx = "vipelcid"; // + stage + "t" (VIP track) or "f" (free track)
    public readonly string vip_event_vip_bought = "vipevb";
    public readonly string vip_event_held_since = "vipehs"; // when the clock was first seen behind the stored week

    // Star chest, win streak and XP
    public readonly string star_chest_stars = "scs";
    public readonly string win_streak_count = "wstc";
    public readonly string win_streak_hidden_count = "wstch";
    public readonly string xp_event_xp = "pxp";
    public readonly string xp_event_xp_level = "pxpl";
    public readonly string xp_event_xp_level_claimed = "pxplc";

    // Treasure hunt
    public readonly string treasure_hunt_start_time = "thst";
    public readonly string treasure_hunt_chest_level1 = "thcl";
    public readonly string treasure_hunt_chest_level2 = "thcl2";
    public readonly string treasure_hunt_chest_level3 = "thcl3";
    public readonly string treasure_hunt_start_level = "thsl";
    public readonly string treasure_hunt_starts_count = "thsc";
    public readonly string treasure_hunt_claimed1 = "thc";
    public readonly string treasure_hunt_claimed2 = "thc2";
    public readonly string treasure_hunt_claimed3 = "thc3";

    // Special shop
    public readonly string special_shop_event_id = "ssi";
    public readonly string special_shop_claimed = "ssc";
    public readonly string special_shop_currency = "sscr";
    public readonly string special_shop_total_currency = "sstcr";
    public readonly string special_shop_item_claimed = "ssic"; // + item
    public readonly string special_shop_last_chance = "sslc";

    // Leagues
    public readonly string last_claimed_league_event = "lcle"; // + league event id
    public readonly string last_showen_league_event = "lsle"; // + league event id
    public readonly string league_pending_amount = "lgpa"; // + league event id: score the server has not acknowledged
    public readonly string league_pending_day = "lgpd"; // + league event id
    public readonly string league_pending_end = "lgpe"; // + league event id: when that day ends, in server time
    public readonly string avatars_levels = "lavlvl";
    public readonly string avatars_levels_ids = "lavlvlid";

    // Profile and team
    public readonly string player_name = "pn";
    public readonly string player_avatar_id = "pai";
    public readonly string medals_key = "mdls";
    public readonly string team_id = "tid";
    public readonly string team_name = "tmn";
    public readonly string team_avatar_id = "tav";
    public readonly string joined_team_first_time = "jtft";
    public readonly string ask_lives_time = "lalt";
    public readonly string lives_storage = "ls";
    public readonly string blocked_players = "bplrs";
    public readonly string helped_idxs = "hpidx";
    public readonly string last_help_data = "lhd";
    public readonly string chat_disabled = "chatd";

    // Prompts and support
    public readonly string reward_video_confirm = "rvc"; // + prompt id
    public readonly string rate_us = "ru";
    public readonly string rate_us_level = "rul";
    public readonly string rate_us_show_times = "rus";
    public readonly string contact_us_replay = "curp";
    public readonly string contact_us_message = "cums";

    // Reserved
    public readonly string reward_video_time = "rvt";
    public readonly string experiment_ftue1 = "ftue1";
}
