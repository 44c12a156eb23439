using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Gleam.Server;

namespace Gleam.Tools;

/// <summary>
/// The server over real HTTP on loopback, on a database file, with clients of its own in parallel: how much it serves, whether its
/// cost stays flat as players grow, and whether large saves hold anyone else up.
/// </summary>
internal static class ServerBench
{
    private const int Goal = 2000;
    private const double FlatGoal = 1.3;
    private const double SaveGoal = 2;
    private const int FewPlayers = 200;
    private const int ManyPlayers = 8000;
    private const int Samples = 300;
    private const int SavingClients = 4;

    /// <summary>The largest request of a save that the server takes, in characters.</summary>
    private const int LargestSave = 16 * 1024;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(4);

    /// <summary>Between the saves of one client: as fast as the server took saves of 500 KB before they were bounded.</summary>
    private static readonly TimeSpan SaveGap = TimeSpan.FromMilliseconds(50);
    private static readonly long Today = ManualClock.DefaultStart.ToUnixTimeSeconds() / TimeParser.DAY;

    /// <summary>The one of the four players' leagues that runs today.</summary>
    private static readonly int PlayersLeague = (int)(1 + (Today + 1) % 4);

    public static IEnumerable<Measurement> Measure()
    {
        foreach (int players in (int[])[50, 200]) yield return OnServer((address, _) => ThroughputAsync(address, players));
        double[] few = OnServer((address, clock) => CostsAsync(address, clock, FewPlayers));
        double[] many = OnServer((address, clock) => CostsAsync(address, clock, ManyPlayers));
        foreach (var (i, request) in ((string[])["tour_add", "get_plr", "top_plr"]).Index())
        {
            yield return new Measurement(
                $"Server, {request} with {ManyPlayers} players",
                $"{many[i] / few[i]:0.00} × ({many[i]:0.00} ms against {few[i]:0.00} ms with {FewPlayers})",
                $"at most {FlatGoal} ×",
                many[i] / few[i] <= FlatGoal);
        }
        foreach (int size in (int[])[500 * 1024, LargestSave]) yield return OnServer((address, _) => LargeSavesAsync(address, size));
    }

    private static T OnServer<T>(Func<Uri, ManualClock, Task<T>> measure)
    {
        var folder = Directory.CreateTempSubdirectory("gleam-bench");
        var clock = new ManualClock(ManualClock.DefaultStart);
        try
        {
            // All its players come from one address and play faster than any person, so the limits are the bench's own.
            var options = new ServerOptions
            {
                DataFolder = folder.FullName,
                Clock = clock,
                Limits = ServerLimits.Unbounded,
            };
            using var server = new GameServer(options);
            using var web = new WebServer(server, WebServer.AnyFreeLoopbackPort, Console.Error.WriteLine);
            return measure(web.Address, clock).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Teams of fifty, each player syncing, scoring and chatting as fast as it can.</summary>
    private static async Task<Measurement> ThroughputAsync(Uri address, int count)
    {
        using var http = NewHttp(address);
        var players = Enumerable.Range(0, count).Select(number => new Player(http, $"Player {number}")).ToList();
        await JoinTeamsAsync(players);

        await Task.WhenAll(players.Select(player => player.PlayAsync(WarmUp)));
        var watch = Stopwatch.StartNew();
        int[] requests = await Task.WhenAll(players.Select(player => player.PlayAsync(Length)));
        double rate = requests.Sum() / watch.Elapsed.TotalSeconds;

        int[] kept = await Task.WhenAll(players.Select(player => player.OwnScoreAsync()));
        int lost = players.Sum(player => player.Scored + player.Failures) - kept.Sum();
        return new Measurement(
            $"Local server, {count} players", $"{rate:0} requests a second, {lost} lost", $"at least {Goal}, none lost",
            rate >= Goal && lost == 0);
    }

    /// <summary>
    /// The median cost of the three requests that read ranked tables, where all players played yesterday and today, so that the
    /// standings of both days are shown.
    /// </summary>
    /// <returns>The costs of "tour_add", "get_plr" and "top_plr", in milliseconds.</returns>
    private static async Task<double[]> CostsAsync(Uri address, ManualClock clock, int count)
    {
        using var http = NewHttp(address);
        var players = Enumerable.Range(0, count).Select(number => new Player(http, $"P{number}")).Prepend(new Player(http, "Probe")).ToList();
        await JoinTeamsAsync(players);
        clock.Advance(TimeSpan.FromDays(-1));
        foreach (long day in (long[])[Today - 1, Today])
        {
            if (day == Today) clock.Advance(TimeSpan.FromDays(1));
            await Parallel.ForEachAsync(players, new ParallelOptions { MaxDegreeOfParallelism = 32 }, async (player, _) =>
            {
                await player.ScoreAsync(1 + player.Name.Length % 7, day);
                await player.SendAsync("send_level_data", ("level", 21 + day - Today), ("win", 1), ("max", 1));
            });
        }
        var probe = players[0];
        return [
            await MedianAsync(() => probe.ScoreAsync(1, Today)),
            await MedianAsync(() => probe.SyncAsync()),
            await MedianAsync(() => probe.SendAsync("top_plr", ("t", 0), ("il", 0), ("cc", "SE"))),
        ];
    }

    /// <summary>Another player's syncs, alone and while four clients post large saves, which the server may refuse.</summary>
    private static async Task<Measurement> LargeSavesAsync(Uri address, int size)
    {
        using var http = NewHttp(address);
        var probe = new Player(http, "Probe");
        await probe.JoinAsync(foundedTeam: null);
        await WatchAsync(probe, Watched / 2);
        var alone = await WatchAsync(probe, Watched);

        using var stop = new CancellationTokenSource();
        var savers = Enumerable.Range(0, SavingClients)
            .Select(number => SaveUntilAsync(http, $"Saver {number}", size, stop.Token)).ToList();
        var beside = await WatchAsync(probe, Watched);
        await stop.CancelAsync();
        var saves = await Task.WhenAll(savers);

        double ratio = Percentile(beside, 0.99) / Percentile(alone, 0.99);
        return new Measurement(
            $"Server, a sync's 99th percentile beside {SavingClients} clients saving {size / 1024} KB",
            $"{ratio:0.00} × ({Percentile(beside, 0.99):0.00} ms against {Percentile(alone, 0.99):0.00} ms; median {Percentile(beside, 0.5):0.00} "
                + $"against {Percentile(alone, 0.5):0.00}; {saves.Sum(save => save.Taken)} saves taken, {saves.Sum(save => save.Refused)} refused)",
            $"at most {SaveGoal} ×", ratio <= SaveGoal);
    }

    /// <summary>
    /// At a steady pace, whether the server takes the saves or refuses them. The request is made once, so that the clients' own
    /// garbage does not pause the server, which shares their process.
    /// </summary>
    private static async Task<(int Taken, int Refused)> SaveUntilAsync(HttpClient http, string name, int size, CancellationToken stop)
    {
        var fields = new Dictionary<string, string>
        {
            ["gameid"] = "1",
            ["uid"] = name,
            ["prog"] = SaveDocument(name, size),
            ["force"] = "11",
            ["saveid"] = "",
        };
        string envelope = JsonSerializer.Serialize(new { player_id = name, data_key = "save_prog", data = fields });
        byte[] body = Encoding.ASCII.GetBytes($"data={Uri.EscapeDataString(Scrambler.Scramble(envelope))}");
        int taken = 0, refused = 0;
        for (long next = Stopwatch.GetTimestamp(); !stop.IsCancellationRequested; next += (long)(SaveGap.TotalSeconds * Stopwatch.Frequency))
        {
            var wait = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), next);
            if (wait > TimeSpan.Zero) await Task.Delay(wait, CancellationToken.None);
            using var form = new ByteArrayContent(body);
            form.Headers.ContentType = new("application/x-www-form-urlencoded");
            try
            {
                using var reply = await http.PostAsync("g", form, CancellationToken.None);
                if (reply.IsSuccessStatusCode) taken++;
                else refused++;
            }
            catch (HttpRequestException)
            {
                refused++;
            }
        }
        return (taken, refused);
    }

    /// <summary>A flat document of level records that makes a request of about <paramref name="size"/> characters.</summary>
    private static string SaveDocument(string seed, int size)
    {
        var random = new Random(seed.GetHashCode(StringComparison.Ordinal));
        var document = new StringBuilder("{");
        for (int level = 1, length = 0; length < size - 1024; level++)
        {
            string record = $"\"s{level}\":\"{random.Next(1, 4)}\",\"b{level}\":\"{random.Next(100_000)}\",";
            document.Append(record);
            length += JsonSerializer.Serialize(record).Length - 2;
        }
        return document.Append("\"end\":\"1\"}").ToString();
    }

    private static async Task<List<double>> WatchAsync(Player probe, TimeSpan length)
    {
        var times = new List<double>();
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < length;) times.Add(await TimeAsync(probe.SyncAsync));
        return times;
    }

    private static async Task<double> MedianAsync(Func<Task> request)
    {
        for (int i = 0; i < Samples / 5; i++) await request();
        var times = new List<double>();
        for (int i = 0; i < Samples; i++) times.Add(await TimeAsync(request));
        return Percentile(times, 0.5);
    }

    private static async Task<double> TimeAsync(Func<Task> request)
    {
        long start = Stopwatch.GetTimestamp();
        await request();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Percentile(List<double> times, double share) =>
        times.Order().ElementAt(Math.Min(times.Count - 1, (int)(share * times.Count)));

    private static async Task JoinTeamsAsync(List<Player> players)
    {
        var founders = players.Where((_, i) => i % 50 == 0).ToList();
        await Task.WhenAll(founders.Select(founder => founder.JoinAsync(foundedTeam: null)));
        await Parallel.ForEachAsync(players.Index(), new ParallelOptions { MaxDegreeOfParallelism = 32 }, async (entry, _) =>
        {
            if (entry.Index % 50 != 0) await entry.Item.JoinAsync(founders[entry.Index / 50].TeamId);
        });
    }

    private static HttpClient NewHttp(Uri address) =>
        new(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 256 }) { BaseAddress = address };

    private sealed class Player(HttpClient http, string name)
    {
        private static readonly (string, object)[] Claimed = [.. Enumerable.Range(1, 6).Select(league => ($"claimed{league}", (object)0))];

        public string Name => name;

        public int TeamId { get; private set; }

        public int Scored { get; private set; }

        public int Failures { get; private set; }

        /// <param name="foundedTeam">Null founds a team of its own.</param>
        public async Task JoinAsync(int? foundedTeam)
        {
            await SendAsync("sync_plr", ("n", name), ("p", 1), ("l", 30), ("cc", "SE"));
            if (foundedTeam is { } team)
            {
                await SendAsync("cng_tm", ("player_id", name), ("ti", team));
                TeamId = team;
            }
            else
            {
                string reply = await SendAsync("create_team", ("tn", $"Team of {name}"), ("td", ""), ("tl", 0), ("tt", 0), ("tp", 0), ("cc", "SE"));
                TeamId = int.Parse(JsonNode.Parse(reply)!["team_id"]!.ToString());
            }
        }

        /// <returns>The number of requests made.</returns>
        public async Task<int> PlayAsync(TimeSpan length)
        {
            int requests = 0;
            for (var watch = Stopwatch.StartNew(); watch.Elapsed < length; requests += 5)
            {
                await SyncAsync();
                await SendAsync("sync_plr", ("n", name), ("p", 1), ("l", 30), ("cc", "SE"));
                await ScoreAsync(1, Today);
                await SendAsync("chat_send_emoji", ("tid", TeamId), ("t", 2), ("d", "Good luck, everyone!"));
                await SendAsync("chat_emoji", ("team_id", TeamId), ("max_idx", int.MaxValue));
            }
            return requests;
        }

        public Task SyncAsync() => SendAsync("get_plr", [("mlc", 30), ("tour_get", 1), .. Claimed]);

        /// <summary>Adds to every league, as the game does, of which two run on any day.</summary>
        public async Task ScoreAsync(int amount, long day)
        {
            string ids = string.Join(',', Enumerable.Range(1, 6));
            string amounts = string.Join(',', Enumerable.Repeat(amount, 6)), days = string.Join(',', Enumerable.Repeat(day, 6));
            string reply = await SendAsync("tour_add", [("id", ids), ("day_id", days), ("count", amounts), .. Claimed]);
            if (reply.Length > 0) Scored += int.Parse(JsonNode.Parse(reply)!["tour_add"]!["data"]![PlayersLeague - 1]!["data"]!.ToString());
        }

        /// <summary>What the standings of today's players' league hold for this player.</summary>
        public async Task<int> OwnScoreAsync()
        {
            var standings = JsonNode.Parse(await SendAsync("tour_get", Claimed))!;
            var today = standings["tour_get"]!["data"]!["data"]!.AsArray().Single(day => day!["id"]!.ToString() == $"{PlayersLeague}");
            return today!["data"]!.AsArray().Where(row => row![0]!.ToString() == "1").Sum(row => int.Parse(row![1]!.ToString()));
        }

        /// <returns>The reply unscrambled; empty when it failed.</returns>
        public async Task<string> SendAsync(string request, params (string Name, object Value)[] fields)
        {
            var data = fields.ToDictionary(field => field.Name, field => field.Value.ToString());
            string envelope = JsonSerializer.Serialize(new { player_id = name, data_key = request, data });
            bool isPlain = request.StartsWith("chat_", StringComparison.Ordinal);
            using var form = new FormUrlEncodedContent([new("data", isPlain ? envelope : Scrambler.Scramble(envelope))]);
            try
            {
                using var reply = await http.PostAsync(request is "save_prog" ? "g" : "q", form);
                if (reply.IsSuccessStatusCode)
                {
                    string text = await reply.Content.ReadAsStringAsync();
                    return isPlain ? text : Scrambler.Unscramble(text);
                }
            }
            catch (HttpRequestException)
            {
                // A body beyond the server's bound is cut off while it is still being sent.
            }
            Failures++;
            return "";
        }
    }
}
