using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Gleam.Server;
using Scrambler = Gleam.Game.Scrambler;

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
    private const int SavingClients = 4;
    private const int TeamSize = 50;

    /// <summary>For the costs: small teams, so that the few players fill the teams' boards as the many do, and replies are alike.</summary>
    private const int SmallTeamSize = 2;

    /// <summary>
    /// Each figure of cost is the median of rounds, so that a round spoilt by other work on the machine does not decide it; the
    /// two servers compared take turns, request by request, so that such work falls on both alike.
    /// </summary>
    private const int Rounds = 7;
    private const int SamplesPerRound = 200;
    private const int WindowsPerRound = 4;

    /// <summary>The largest request of a save that the server takes, in characters.</summary>
    private const int LargestSave = 16 * 1024;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(5);

    /// <summary>
    /// A sync is watched alone and beside the saves by turns, in short windows so that a passing burst of other work falls on both
    /// alike, and each round pools enough windows for its 99th percentile to rest on some sixty syncs.
    /// </summary>
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(0.75);

    /// <summary>Between the saves of one client: as fast as the server took saves of 500 KB before they were bounded.</summary>
    private static readonly TimeSpan SaveGap = TimeSpan.FromMilliseconds(50);
    private static readonly int Today = ManualClock.DefaultDay;

    /// <summary>The one of the four players' leagues that runs today.</summary>
    private static readonly int PlayersLeague = Calendar.LeaguesOn(Today)[0];

    public static IEnumerable<Measurement> Measure()
    {
        foreach (int players in (int[])[50, 200]) yield return OnServer((address, _) => ThroughputAsync(address, players));
        foreach (var measurement in FlatCosts()) yield return measurement;
        foreach (int size in (int[])[500 * 1024, LargestSave]) yield return OnServer((address, _) => LargeSavesAsync(address, size));
    }

    private static T OnServer<T>(Func<Uri, ManualClock, Task<T>> measure)
    {
        using var server = new BenchServer();
        return measure(server.Address, server.Clock).GetAwaiter().GetResult();
    }

    /// <summary>The requests that read ranked tables, with many players against few, both servers up at once.</summary>
    private static List<Measurement> FlatCosts()
    {
        using BenchServer few = new(), many = new();
        using HttpClient fewHttp = NewHttp(few.Address), manyHttp = NewHttp(many.Address);
        var probes = Task.WhenAll(PopulateAsync(fewHttp, few.Clock, FewPlayers), PopulateAsync(manyHttp, many.Clock, ManyPlayers))
            .GetAwaiter().GetResult();
        return [.. Costed.Select(request => CostAsync(request, probes[0], probes[1]).GetAwaiter().GetResult())];
    }
    /// <summary>Teams of fifty, each player syncing, scoring and chatting as fast as it can.</summary>
    private static async Task<Measurement> ThroughputAsync(Uri address, int count)
    {
        using var http = NewHttp(address);
        var players = Enumerable.Range(0, count).Select(number => new Player(http, $"Player {number}")).ToList();
        await JoinTeamsAsync(players, TeamSize);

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

    private static readonly (string Name, Func<Player, Task> Make)[] Costed =
    [
        ("tour_add", probe => probe.ScoreAsync(1, Today)),
        ("get_plr", probe => probe.SyncAsync()),
        ("top_plr", probe => probe.SendAsync("top_plr", ("t", 0), ("il", 0), ("cc", "SE"))),
        ("top_tms", probe => probe.SendAsync("top_tms", ("t", 0), ("il", 0), ("cc", "SE"))),
    ];

    /// <summary>
    /// Players in teams of two who all played yesterday and today, so that the standings of both days are shown, and all won a
    /// level on each day, so that every team is on the boards.
    /// </summary>
    /// <returns>The player whose requests are timed.</returns>
    private static async Task<Player> PopulateAsync(HttpClient http, ManualClock clock, int count)
    {
        // A number apart from the letter, as "P155" would pass for a word that the filter refuses in a team's name.
        var players = Enumerable.Range(0, count).Select(number => new Player(http, $"P {number}")).Prepend(new Player(http, "Probe")).ToList();
        await JoinTeamsAsync(players, SmallTeamSize);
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
        return players[0];
    }

    /// <summary>The ratio of the request's median cost with many players to that with few, in each round.</summary>
    private static async Task<Measurement> CostAsync((string Name, Func<Player, Task> Make) request, Player few, Player many)
    {
        for (int i = 0; i < SamplesPerRound / 4; i++)
        {
            await request.Make(few);
            await request.Make(many);
        }
        var (ratios, fewTimes, manyTimes) = (new List<double>(), new List<double>(), new List<double>());
        for (int round = 0; round < Rounds; round++)
        {
            var (withFew, withMany) = (new List<double>(), new List<double>());
            for (int i = 0; i < SamplesPerRound; i++)
            {
                withFew.Add(await TimeAsync(() => request.Make(few)));
                withMany.Add(await TimeAsync(() => request.Make(many)));
            }
            ratios.Add(Percentile(withMany, 0.5) / Percentile(withFew, 0.5));
            fewTimes.Add(Percentile(withFew, 0.5));
            manyTimes.Add(Percentile(withMany, 0.5));
        }
        double ratio = Percentile(ratios, 0.5);
        return new Measurement(
            $"Server, {request.Name} with {ManyPlayers} players",
            $"{ratio:0.00} × ({Spread(ratios)}; {Percentile(manyTimes, 0.5):0.00} ms against {Percentile(fewTimes, 0.5):0.00} ms "
                + $"with {FewPlayers})",
            $"at most {FlatGoal} ×",
            ratio <= FlatGoal);
    }

    /// <summary>Another player's syncs, alone and while four clients post large saves, which the server may refuse.</summary>
    private static async Task<Measurement> LargeSavesAsync(Uri address, int size)
    {
        using var http = NewHttp(address);
        var probe = new Player(http, "Probe");
        await probe.JoinAsync(foundedTeam: null);
        byte[][] bodies = [.. Enumerable.Range(0, SavingClients).Select(number => SaveBody($"Saver {number}", size))];
        await WatchAsync(probe, Watched);

        var (ratios, alone, beside) = (new List<double>(), new List<double>(), new List<double>());
        var (taken, refused) = (0, 0);
        for (int round = 0; round < Rounds; round++)
        {
            var (quiet, busy) = (new List<double>(), new List<double>());
            for (int window = 0; window < WindowsPerRound; window++)
            {
                quiet.AddRange(await WatchAsync(probe, Watched));
                using var stop = new CancellationTokenSource();
                var savers = bodies.Select(body => SaveUntilAsync(http, body, stop.Token)).ToList();
                busy.AddRange(await WatchAsync(probe, Watched));
                await stop.CancelAsync();
                foreach (var (saved, unsaved) in await Task.WhenAll(savers)) (taken, refused) = (taken + saved, refused + unsaved);
            }
            ratios.Add(Percentile(busy, 0.99) / Percentile(quiet, 0.99));
            alone.AddRange(quiet);
            beside.AddRange(busy);
        }
        double ratio = Percentile(ratios, 0.5);
        return new Measurement(
            $"Server, a sync's 99th percentile beside {SavingClients} clients saving {size / 1024} KB",
            $"{ratio:0.00} × ({Spread(ratios)}; {Percentile(beside, 0.99):0.00} ms against {Percentile(alone, 0.99):0.00} ms; median "
                + $"{Percentile(beside, 0.5):0.00} against {Percentile(alone, 0.5):0.00}; {taken} saves taken, {refused} refused)",
            $"at most {SaveGoal} ×", ratio <= SaveGoal);
    }

    /// <summary>
    /// The form of a forced save, made once, so that the clients' own garbage does not pause the server, which shares their
    /// process.
    /// </summary>
    private static byte[] SaveBody(string name, int size)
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
        return Encoding.ASCII.GetBytes($"data={Uri.EscapeDataString(Scrambler.Scramble(envelope))}");
    }

    /// <summary>At a steady pace, whether the server takes the saves or refuses them.</summary>
    private static async Task<(int Taken, int Refused)> SaveUntilAsync(HttpClient http, byte[] body, CancellationToken stop)
    {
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

    private static async Task<double> TimeAsync(Func<Task> request)
    {
        long start = Stopwatch.GetTimestamp();
        await request();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Percentile(List<double> times, double share) =>
        times.Order().ElementAt(Math.Min(times.Count - 1, (int)(share * times.Count)));

    private static string Spread(List<double> ratios) => $"{ratios.Min():0.00} to {ratios.Max():0.00} in {ratios.Count} rounds";

    private static async Task JoinTeamsAsync(List<Player> players, int size)
    {
        var founders = players.Where((_, i) => i % size == 0).ToList();
        await Parallel.ForEachAsync(founders, new ParallelOptions { MaxDegreeOfParallelism = 32 }, (founder, _) =>
            new ValueTask(founder.JoinAsync(foundedTeam: null)));
        await Parallel.ForEachAsync(players.Index(), new ParallelOptions { MaxDegreeOfParallelism = 32 }, async (entry, _) =>
        {
            if (entry.Index % size != 0) await entry.Item.JoinAsync(founders[entry.Index / size].TeamId);
        });
    }

    /// <summary>A server on a database file of its own, over HTTP on loopback.</summary>
    private sealed class BenchServer : IDisposable
    {
        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gleam-bench");
        private readonly GameServer server;
        private readonly WebServer web;

        public BenchServer()
        {
            // All its players come from one address and play faster than any person, so the limits are the bench's own.
            var options = new ServerOptions { DataFolder = folder.FullName, Clock = Clock, Limits = ServerLimits.Unbounded };
            server = new GameServer(options);
            web = new WebServer(server, WebServer.AnyFreeLoopbackPort, Console.Error.WriteLine);
        }

        public ManualClock Clock { get; } = new(ManualClock.DefaultStart);

        public Uri Address => web.Address;

        public void Dispose()
        {
            web.Dispose();
            server.Dispose();
            folder.Delete(recursive: true);
        }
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
