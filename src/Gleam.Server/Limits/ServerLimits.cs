namespace Gleam.Server;

/// <summary>
/// How much one player or one address may do. Each bound for a player lies well beyond what a person does with the game, also on a
/// busy team, and well below what a program that speaks to the server by itself could do. One address may be a household, a class
/// that plays in one room, or a carrier's address that a thousand phones share: each bound for an address lies beyond what a
/// thousand players do together, so that it only stops one program that speaks for many accounts, whose number the sign-ups by
/// address bound.
/// </summary>
public sealed record ServerLimits
{
    /// <summary>Never met in any use, for tools whose clients all come from one address and go faster than any person.</summary>
    public static readonly ServerLimits Unbounded = new()
    {
        SignUpsPerAddress = Pace.Unbounded,
        NewSavesPerAddress = Pace.Unbounded,
        SavesPerAccount = Pace.Unbounded,
        ChatPerPlayer = Pace.Unbounded,
        ChatPerAddress = Pace.Unbounded,
        LivesRequestsPerPlayer = Pace.Unbounded,
        LivesRequestsPerAddress = Pace.Unbounded,
        HelpsPerPlayer = Pace.Unbounded,
        HelpsPerAddress = Pace.Unbounded,
        TeamChangesPerPlayer = Pace.Unbounded,
        TeamChangesPerAddress = Pace.Unbounded,
        SupportPerPlayer = Pace.Unbounded,
        WinsPerPlayer = Pace.Unbounded,
        LevelsPerLeague = Pace.Unbounded,
        LevelsPerLeagueDay = int.MaxValue / 100,
        WinsPerPlayerDay = int.MaxValue,
        LargestDatabase = long.MaxValue,
    };

    /// <summary>
    /// A new installation signs up once: a class may install at once, and after that 720 a day are more than the new players of a
    /// thousand. A program that mints accounts gets no more.
    /// </summary>
    public Pace SignUpsPerAddress { get; init; } = new(30, TimeSpan.FromMinutes(2));

    /// <summary>Accounts that get their first cloud save, each of which is a new sign-in: as many at once as sign-ups, and 144 a day.</summary>
    public Pace NewSavesPerAddress { get; init; } = new(30, TimeSpan.FromMinutes(10));

    /// <summary>The game saves at most every ten seconds by itself, and when the player asks it to.</summary>
    public Pace SavesPerAccount { get; init; } = new(10, TimeSpan.FromSeconds(5));

    public Pace ChatPerPlayer { get; init; } = new(20, TimeSpan.FromSeconds(3));

    /// <summary>Ten a second: a hundred of a thousand players who chat at once, each a message every ten seconds.</summary>
    public Pace ChatPerAddress { get; init; } = new(500, TimeSpan.FromSeconds(0.1));

    /// <summary>The game lets a player ask every four hours.</summary>
    public Pace LivesRequestsPerPlayer { get; init; } = new(3, TimeSpan.FromHours(1));

    /// <summary>360 an hour: a thousand players who all ask as often as the game lets them ask 250.</summary>
    public Pace LivesRequestsPerAddress { get; init; } = new(250, TimeSpan.FromSeconds(10));

    /// <summary>A full team shows at most fifty requests, and each mate may ask every four hours; a help is one tap.</summary>
    public Pace HelpsPerPlayer { get; init; } = new(50, TimeSpan.FromSeconds(20));

    /// <summary>
    /// 3,600 an hour: a thousand players on full teams whose mates all ask as often as they may can give 1,250 helps that count,
    /// and forty of them may each tap through a whole chat's requests at once.
    /// </summary>
    public Pace HelpsPerAddress { get; init; } = new(2000, TimeSpan.FromSeconds(1));

    /// <summary>
    /// Joining or founding a team, each of which the team's chat shows, or asking to join one, which its leader's list shows: a
    /// player who looks for a team tries a few.
    /// </summary>
    public Pace TeamChangesPerPlayer { get; init; } = new(10, TimeSpan.FromMinutes(10));

    /// <summary>A class may join its team at once; sixty an hour is more than a thousand players who change teams now and then.</summary>
    public Pace TeamChangesPerAddress { get; init; } = new(30, TimeSpan.FromMinutes(1));

    public Pace SupportPerPlayer { get; init; } = new(5, TimeSpan.FromMinutes(10));

    /// <summary>New levels won that count for the leaderboards: no one wins a level in a quarter of a minute, start to end.</summary>
    public Pace WinsPerPlayer { get; init; } = new(30, TimeSpan.FromSeconds(15));

    /// <summary>New levels won in one day that count for the leaderboards: ten hours at a level a minute, as for the leagues.</summary>
    public int WinsPerPlayerDay { get; init; } = 600;

    /// <summary>Levels whose points count for a league, each worth at most what one level can earn in it.</summary>
    public Pace LevelsPerLeague { get; init; } = new(30, TimeSpan.FromSeconds(15));

    /// <summary>The levels of one day whose points count for a league: ten hours at a level a minute.</summary>
    public int LevelsPerLeagueDay { get; init; } = 600;

    /// <summary>
    /// In bytes. Beyond it the server takes no request that adds rows to keep, such as a sign-up, a message or a first cloud save,
    /// while those that only replace, read or delete go on.
    /// </summary>
    public long LargestDatabase { get; init; } = 4L << 30;
}
