/*
 * Finds the handler for a request by the path it was sent to and the name in its envelope. Find
 * picks one of two tables by whether the envelope came scrambled, so a name listed in one is
 * unknown in the other form. It also says whether the request only reads, which it takes from the
 * name alone, not from the path.
 */
namespace Gleam.Server;

/// <summary>Every request by path and name. A handler answers with a bare word, or with an object that is sent as JSON.</summary>
internal static class Routes
{
    /// <summary>
    /// The default comparison of the key is exact, so letter case counts in both path and name. A
    /// new request that only reads needs its name in Reading too, or Find reports it as one that
    /// writes.
    /// </summary>
    private static readonly Dictionary<(string Path, string Name), Func<Request, object>> Scrambled = new()
    {
        [("/g", "start_up")] = DeviceHandlers.StartUp,
        [("/g", "device_name")] = DeviceHandlers.Device,
        [("/g", "cp")] = DeviceHandlers.CrossPromotions,
        [("/g", "lvladj_get")] = DeviceHandlers.LevelAdjustments,
        [("/g", "ceve")] = DeviceHandlers.PurchaseEvent,
        [("/g", "save_prog")] = SaveHandlers.Save,
        [("/g", "get_prog")] = SaveHandlers.Load,
        [("/q", "get_plr")] = PlayerHandlers.Get,
        [("/q", "sync_plr")] = PlayerHandlers.Sync,
        [("/q", "ch_pl_nm")] = PlayerHandlers.Rename,
        [("/q", "set_medals")] = PlayerHandlers.SetMedals,
        [("/q", "send_level_data")] = PlayerHandlers.ReportLevel,
        [("/q", "ctus_send")] = SupportHandlers.Send,
        [("/q", "ctus_concoin")] = SupportHandlers.TakeCoins,
        [("/q", "ctus_conlvl")] = SupportHandlers.TakeLevel,
        [("/q", "tour_get")] = LeagueHandlers.Get,
        [("/q", "tour_add")] = LeagueHandlers.Add,
        [("/q", "get_teams")] = TeamInfoHandlers.List,
        [("/q", "team_info")] = TeamInfoHandlers.Describe,
        [("/q", "my_team_info")] = TeamInfoHandlers.DescribeOwn,
        [("/q", "create_team")] = TeamHandlers.Create,
        [("/q", "edit_team")] = TeamHandlers.Edit,
        [("/q", "req_team")] = TeamHandlers.Apply,
        [("/q", "cng_tm")] = TeamHandlers.Change,
        [("/q", "clear_team_req")] = TeamHandlers.ClearApplication,
        [("/q", "kplr")] = TeamHandlers.Kick,
        [("/q", "get_help")] = GiftHandlers.Collect,
        [("/q", "send_help")] = GiftHandlers.Send,
        [("/q", "top_plr")] = LeaderboardHandlers.Players,
        [("/q", "top_tms")] = LeaderboardHandlers.Teams,
    };

    private static readonly Dictionary<(string Path, string Name), Func<Request, object>> Plain = new()
    {
        [("/q", "chat_emoji")] = ChatHandlers.Read,
        [("/q", "chat_send_emoji")] = ChatHandlers.Send,
    };

    /// <summary>Requests that change nothing, which may run beside the writes and each other.</summary>
    private static readonly HashSet<string> Reading =
        ["start_up", "device_name", "cp", "lvladj_get", "ceve", "get_teams", "team_info", "my_team_info", "top_plr", "top_tms"];

    /// <summary>
    /// A missing key gives null, which becomes a 404 before Reading is consulted. For example,
    /// top_plr sent unscrambled to /q is looked up in Plain and refused, while chat_emoji is found
    /// there with IsReading false.
    /// </summary>
    public static (Func<Request, object> Handler, bool IsReading) Find(string path, Envelope envelope) =>
        ((envelope.WasScrambled ? Scrambled : Plain).GetValueOrDefault((path, envelope.Name)) ?? throw Refusal.Unknown("request"),
            Reading.Contains(envelope.Name));
}
