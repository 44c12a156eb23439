namespace Gleam.Game;

/// <summary>One of the eight boards, with the rows that were last fetched for it.</summary>
sealed class Leaderboard(Leaderboard.Choice choice)
{
    const float REFETCH_SECONDS = 60;

    public readonly FetchThrottle throttle = new(REFETCH_SECONDS);

    public IReadOnlyList<TopTeamBaseData> rows { get; private set; } = [];

    /// <summary>The last fetch failed; the rows are those of the one before.</summary>
    public bool has_failed { get; private set; }

    /// <summary>Fetches the board unless that was done lately.</summary>
    public void GetData(Action on_finish)
    {
        if (!throttle.TryStart()) return;
        if (choice.of_teams) Connection.Get().GetTopTeams(!choice.monthly, choice.local, OnData);
        else Connection.Get().GetTopPlayer(!choice.monthly, choice.local, OnData);

        void OnData(string text, bool error)
        {
            var reply = error ? JsonView.Missing : JsonView.Parse(text);
            (throttle.sync, has_failed) = (false, !reply.Exists);
            if (has_failed) throttle.ClearWait();
            if (reply.Items.Count > 0) rows = [.. reply.Items.Select(ParseRow).OfType<TopTeamBaseData>()];
            on_finish();
        }
    }

    TopTeamBaseData? ParseRow(JsonView row)
    {
        string score_key = choice.monthly ? "MS" : "WS";
        return choice.of_teams ? TopTeamData.Parse(row, score_key) : TopPlayerData.Parse(row, score_key);
    }

    /// <summary>The default is players, this week, worldwide.</summary>
    public readonly record struct Choice(bool of_teams, bool monthly, bool local);
}
