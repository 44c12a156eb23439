namespace Gleam.Server;

/// <summary>
/// How much one player or one address may do. Each bound lies well beyond what a person does with the game, also on a busy team
/// or in a household that shares one address, and well below what a program that speaks to the server by itself could do.
/// </summary>
public sealed record ServerLimits
{
    /// <summary>Never met in any use, for tools whose clients all come from one address and go faster than any person.</summary>
    public static readonly ServerLimits Unbounded = new()
    {
        PlayersPerAddress = 1,
        SignUpsPerAddress = Pace.Unbounded,
        NewSavesPerAddress = Pace.Unbounded,
        SavesPerAccount = Pace.Unbounded,
        ChatPerPlayer = Pace.Unbounded,
        LivesRequestsPerPlayer = Pace.Unbounded,
        HelpsPerPlayer = Pace.Unbounded,
        SupportPerPlayer = Pace.Unbounded,
        WinsPerPlayer = Pace.Unbounded,
        LevelsPerLeague = Pace.Unbounded,
        LevelsPerLeagueDay = int.MaxValue / 100,
        LargestDatabase = long.MaxValue,
    };

    /// <summary>
    /// How many players who chat and help as fast as one person can are bounded by one address together: a household, or a
    /// class that plays in one room.
    /// </summary>
    public int PlayersPerAddress { get; init; } = 10;

    /// <summary>A new installation signs up once; a household or a school class shares an address.</summary>
    public Pace SignUpsPerAddress { get; init; } = new(30, TimeSpan.FromMinutes(2));

    /// <summary>Accounts that get their first cloud save, each of which is a new sign-in.</summary>
    public Pace NewSavesPerAddress { get; init; } = new(10, TimeSpan.FromMinutes(10));

    /// <summary>The game saves at most every ten seconds by itself, and when the player asks it to.</summary>
    public Pace SavesPerAccount { get; init; } = new(10, TimeSpan.FromSeconds(5));

    public Pace ChatPerPlayer { get; init; } = new(20, TimeSpan.FromSeconds(3));

    /// <summary>The game lets a player ask every four hours.</summary>
    public Pace LivesRequestsPerPlayer { get; init; } = new(3, TimeSpan.FromHours(1));

    /// <summary>A full team shows at most fifty requests, and each mate may ask every four hours; a help is one tap.</summary>
    public Pace HelpsPerPlayer { get; init; } = new(50, TimeSpan.FromSeconds(20));

    public Pace SupportPerPlayer { get; init; } = new(5, TimeSpan.FromMinutes(10));

    /// <summary>New levels won that count for the leaderboards: no one wins a level in a quarter of a minute, start to end.</summary>
    public Pace WinsPerPlayer { get; init; } = new(30, TimeSpan.FromSeconds(15));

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
