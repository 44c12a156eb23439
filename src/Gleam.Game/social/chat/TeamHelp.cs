namespace Gleam.Game;

/// <summary>The rules of asking the team for lives and of answering a team mate's request.</summary>
static class TeamHelp
{
    public const int HELPS_PER_REQUEST = 5;

    const int ASK_LIVES_DURATION = 4 * TimeParser.HOUR;
    const int OTHER_TEAM_WAIT = TimeParser.HOUR;
    const int REMEMBERED_HELPS = 400;
    const string KEY_HAS_HELPED = "helpchttut";

    /// <summary>From the camera: the coin swings out high to the right on its way to the counter.</summary>
    static readonly Vector2 coin_bend = new(2, 5);

    static readonly ClockStamp asked_lives_time = new(Keys.Get().ask_lives_time);

    public static int SecondsUntilAsking => asked_lives_time.Value + ASK_LIVES_DURATION - TimeParser.GetTimeStamp();

    public static bool HasEverHelped => ManagedPrefs.GetInt(KEY_HAS_HELPED) != 0;

    public static bool IsHelpMadeIDX(int request_id) => PlayerData.GetHelpedIDXS().Split('|').Contains($"{request_id}");

    /// <summary>Whole minutes until the player may help in this team. The wait keeps team-hopping for coins from paying.</summary>
    public static int GetHelpTimeLimitMinutes()
    {
        if (PlayerData.GetLastHelpedData().Split('|') is not [var time_text, var team_text]) return 0;
        int time = int.TryParse(time_text, out int stamp) ? stamp : 0;
        int team_id = int.TryParse(team_text, out int id) ? id : 0;
        if (team_id == PlayerData.GetTeamID()) return 0;

        int settled = TimeParser.NotAfterNow(time);
        if (settled != time) PlayerData.SetLastHelpedData($"{settled}|{team_text}");
        return Math.Max(0, settled + OTHER_TEAM_WAIT - TimeParser.GetTimeStamp()) / TimeParser.MINUTE;
    }

    /// <summary>Sends a life and pays the helper a coin, without waiting for the server's answer.</summary>
    public static void OnClickHelp(ChatData request, Vector2 start_pos)
    {
        ManagedPrefs.SetInt(KEY_HAS_HELPED, 1);
        FlyCoin(start_pos);
        OnHelpMadeSetTimeLimit();
        AddHelpIDX(request.id);
        Connection.Get().SendHelpData(request.id, null);
    }

    static void OnHelpMadeSetTimeLimit() => PlayerData.SetLastHelpedData($"{TimeParser.GetTimeStamp()}|{PlayerData.GetTeamID()}");

    static void AddHelpIDX(int request_id)
    {
        var kept = PlayerData.GetHelpedIDXS().Split('|').SkipLast(1).TakeLast(REMEMBERED_HELPS).Where(id => id != "");
        PlayerData.SetHelpedIDXS(string.Concat(kept.Append($"{request_id}").Select(id => $"{id}|")));
    }

    static void FlyCoin(Vector2 start_pos)
    {
        var prize = Prize.GetPrize(Prize.SIZE_SMALL, Prize.ID_COIN, "life_help", 1);
        var grant = prize.Reserve();
        var counter = LevelMapHud.Current.coin_image.Node;
        var sprite = Prize.GetSpriteById(prize.prize_id, prize.prize_id_meta)!;
        PrizeFlight.FlyIcon(sprite, start_pos, counter.WorldRect.Width, counter, Camera.Position + coin_bend, () =>
        {
            grant.Run();
            CurrencyTracker.SyncText();
            Audio.Play("coins_add");
        });
    }
}
