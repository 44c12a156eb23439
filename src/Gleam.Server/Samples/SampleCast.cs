/*
 * Fixed lists from which the sample players and teams are inserted, once per database. Seats are
 * filled in list order: the first team takes names 0 to 8 with name 0 as leader, the next starts
 * at name 9. The teams seat 42 of the 48 names, so the last six stay without one; the members must
 * never outnumber the names.
 */
namespace Gleam.Server;

/// <summary>Who the sample players and teams are.</summary>
internal static class SampleCast
{
    /// <summary>
    /// A position is an identity: it makes the credential and seeds the player's luck, so
    /// reordering names does not rename players already stored.
    /// </summary>
    public static readonly string[] Names =
    [
        "Poppy", "Marlo", "Juniper", "Otis", "Saffron", "Bruno", "Willa", "Kenji", "Clover", "Mateo", "Hazel", "Anders",
        "Pixie Jo", "Ravi", "Maple", "Lucia", "Finn", "Noor", "Tumbleweed", "Ingrid", "Ziggy", "Amara", "Captain Pop", "Yuki",
        "Bramble", "Sofia", "Rocket Rosie", "Emeka", "Dandelion", "Pavel", "Minty", "Aisha", "Marble Max", "Elin", "Sunny", "Tomás",
        "Pebble", "Mei", "Grandpa Lou", "Zofia", "Biscuit", "Idris", "Starling", "Chloé", "Nutmeg", "Oskar", "Glimmer", "Priya",
    ];

    /// <summary>All are open, since a sample leader would never get round to approving anyone.</summary>
    public static readonly (string Name, string Description, int RequiredLevel, int Members)[] Teams =
    [
        ("Sunny Poppers", "A sample team. Everyone is welcome!", 0, 9),
        ("Marble Makers", "A sample team that plays a little every day.", 0, 8),
        ("Firefly Friends", "A sample team for night owls and early birds.", 0, 7),
        ("Rocket Club", "A sample team. Four in a row and up we go!", 0, 6),
        ("Meadow Tea Party", "A sample team that takes it slowly.", 0, 5),
        ("Summit Seekers", "A sample team for seasoned climbers.", 50, 4),
        ("Glass Giants", "A sample team for the very best.", 100, 3),
    ];
}
