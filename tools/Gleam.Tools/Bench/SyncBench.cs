/*
 * Plays the game in this process against a fake server that answers inside Send, so no network
 * delay enters the figures. For each gift count, Read starts a new game, lets its first sync pass
 * without gifts, then raises the count and asks for a second sync. It returns the time of the step
 * that delivered that reply and the size of the waiting list in the store, which Measure holds
 * against its limits.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Gleam.Tools;

/// <summary>
/// What a player sync costs when its server hands out far more gifted lives than a team could send: the frame that reads the reply,
/// and what the gifts leave in the save.
/// </summary>
internal static class SyncBench
{
    private const double MostMilliseconds = 100;
    private const string WaitingKey = "lsw";

    private static readonly int[] GiftCounts = [2_000, 8_000, 16_000];

    public static IEnumerable<Measurement> Measure()
    {
        // The first reading only lets the compiler finish optimising.
        Read(GiftCounts[0]);
        foreach (int count in GiftCounts)
        {
            var (milliseconds, characters, waiting) = Read(count);
            yield return new Measurement(
                $"A player sync that hands out {count:N0} gifted lives: its frame, and the gifts left waiting in the save",
                $"{milliseconds:0} ms; {waiting:N0} gifts in {characters:N0} characters",
                $"under {MostMilliseconds} ms; at most {LivesStoragePanel.WAITING_CAPACITY} gifts",
                milliseconds < MostMilliseconds && waiting <= LivesStoragePanel.WAITING_CAPACITY);
        }
    }

    private static (double Milliseconds, int Characters, int Waiting) Read(int gifts)
    {
        var server = new GiftingServer();
        using var game = MapDriving.StartOnMap(10, device: new Device { Network = server });
        // The server's gift count is still 0 here, so the sync made on the way to the map brings
        // no gifts and stays out of the timing.
        game.WaitUntil(() => Connection.Get().sync_player_made);

        server.Gifts = gifts;
        bool read = false;
        Connection.Get().SyncLocalPlayerState(_ => read = true);
        var watch = new Stopwatch();
        while (!read)
        {
            // Restarting before each step leaves only the last one on the watch, the step in which
            // the callback set the flag. If the reply lands in the third step, the first two are
            // dropped.
            watch.Restart();
            game.Step();
            watch.Stop();
        }
        string waiting = game.Device.Store.GetString(WaitingKey);
        // The save keeps the gifts as a comma-separated list; dropping empty entries makes an
        // empty list count as 0 rather than 1.
        return (watch.Elapsed.TotalMilliseconds, waiting.Length, waiting.Split(',', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    /// <summary>Knows the player as one of team 7, and answers nothing else.</summary>
    private sealed class GiftingServer : IHttpTransport
    {
        public int Gifts { get; set; }

        public void Send(HttpCall call, Action<HttpReply> done)
        {
            string? data = call.Form?.GetValueOrDefault("data");
            // The checks run in this order so that only non-empty text is unscrambled and parsed.
            // A call without data, or with another key, gets a failure.
            if (data is null || data.Length == 0 || JsonView.Parse(Scrambler.Unscramble(data))["data_key"].Text != "get_plr")
            {
                done(HttpReply.Failure("refused"));
                return;
            }
            done(new HttpReply(200, Encoding.UTF8.GetBytes(Scrambler.Scramble(Reply()))));
        }

        private string Reply()
        {
            // Ids run from 1 to the gift count, so no two helpers share one, and a count of 0
            // gives an empty list.
            var players = Enumerable.Range(1, Gifts).Select(id => new { IDX = id, NAME = $"mate{id}", AVATAR_ID = 3 });
            return JsonSerializer.Serialize(new Dictionary<string, object>
            {
                ["get_plr"] = new
                {
                    log = "",
                    data = new { player = new { TEAM_NAME = "Owls", TEAM_ID = "7", TEAM_AID = "3", CC = "WW", M1 = "0", M2 = "0", M3 = "0" } },
                },
                ["get_help"] = new { data = new { players } },
                ["get_contact_us"] = new { data = new { R = "non" } },
                ["event_schedule"] = new { data = new { stamp = "1", events = Array.Empty<object>() } },
            });
        }
    }
}
