using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Gleam.Server;

namespace Gleam.Tools;

/// <summary>A full team of players syncing, scoring and chatting as fast as they can, over loopback, on a database file.</summary>
internal static class ServerBench
{
    private const int Players = 50;
    private const int StarLeague = 1;
    private const int Goal = 2000;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(6);
    private static readonly long Today = ManualClock.DefaultStart.ToUnixTimeSeconds() / TimeParser.DAY;

    public static IEnumerable<Measurement> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("gleam-bench");
        using (var server =
            new GameServer(new ServerOptions { DataFolder = folder.FullName, Clock = new ManualClock(ManualClock.DefaultStart) }))
        using (var web = new WebServer(server, WebServer.AnyFreeLoopbackPort, Console.Error.WriteLine))
        {
            yield return MeasureAsync(web.Address).GetAwaiter().GetResult();
        }
        folder.Delete(recursive: true);
    }

    private static async Task<Measurement> MeasureAsync(Uri address)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = address };
        var players = Enumerable.Range(0, Players).Select(number => new Player(http, $"Player {number}")).ToList();
        foreach (var player in players) await player.JoinAsync(founds: player == players[0]);

        await Task.WhenAll(players.Select(player => player.PlayAsync(WarmUp)));
        var watch = Stopwatch.StartNew();
        int[] requests = await Task.WhenAll(players.Select(player => player.PlayAsync(Length)));
        double rate = requests.Sum() / watch.Elapsed.TotalSeconds;

        int lost = players.Sum(player => player.Failures + player.Scored) - await players[0].TotalScoreAsync();
        return new Measurement(
            $"Local server, {Players} players", $"{rate:0} requests a second, {lost} lost", $"at least {Goal}, none lost", rate >= Goal && lost == 0);
    }

    private sealed class Player(HttpClient http, string name)
    {
        private static readonly (string, object)[] Claimed = [.. Enumerable.Range(1, 6).Select(league => ($"claimed{league}", (object)0))];

        public int Scored { get; private set; }

        public int Failures { get; private set; }

        public async Task JoinAsync(bool founds)
        {
            await SendAsync("sync_plr", ("n", name), ("p", 1), ("l", 30), ("cc", "SE"));
            if (founds) await SendAsync("create_team", ("tn", "Bench"), ("td", ""), ("tl", 0), ("tt", 0), ("tp", 0), ("cc", "SE"));
            else await SendAsync("cng_tm", ("player_id", name), ("ti", 1));
        }

        /// <returns>The number of requests made.</returns>
        public async Task<int> PlayAsync(TimeSpan length)
        {
            int requests = 0;
            for (var watch = Stopwatch.StartNew(); watch.Elapsed < length; requests += 5, Scored++)
            {
                await SendAsync("get_plr", [("mlc", 30), ("tour_get", 1), .. Claimed]);
                await SendAsync("sync_plr", ("n", name), ("p", 1), ("l", 30), ("cc", "SE"));
                await SendAsync("tour_add", [("id", StarLeague), ("day_id", Today), ("count", 1), .. Claimed]);
                await SendAsync("chat_send_emoji", ("tid", 1), ("t", 2), ("d", "Good luck, everyone!"));
                await SendAsync("chat_emoji", ("team_id", 1), ("max_idx", int.MaxValue));
            }
            return requests;
        }

        public async Task<int> TotalScoreAsync()
        {
            var standings = JsonNode.Parse(Scrambler.Unscramble(await SendAsync("tour_get", Claimed)))!;
            return standings["tour_get"]!["data"]!["data"]![0]!["data"]!.AsArray().Sum(row => int.Parse(row![1]!.ToString()));
        }

        private async Task<string> SendAsync(string request, params (string Name, object Value)[] fields)
        {
            var data = fields.ToDictionary(field => field.Name, field => field.Value.ToString());
            string envelope = JsonSerializer.Serialize(new { player_id = name, data_key = request, data });
            using var form =
                new FormUrlEncodedContent([new("data", request.StartsWith("chat_") ? envelope : Scrambler.Scramble(envelope))]);
            using var reply = await http.PostAsync("q", form);
            if (!reply.IsSuccessStatusCode) Failures++;
            return await reply.Content.ReadAsStringAsync();
        }
    }
}
