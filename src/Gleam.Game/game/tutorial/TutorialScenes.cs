/*
 * Holds the scripts as data and looks them up by id. TutorialPile reads each drawing from its
 * bottom line up, so the last line is row 0, and a word's offset divided by six is its column; the
 * spaces in a pile are therefore measurements. Scenes link through next: 1, 101 and 102 form a
 * loop, 5 and 501 another, and the rest leave it unset and repeat. Where a scene has a prop, the
 * drawing, the prop's constants and delay_hit_list have to agree with one another.
 */
namespace Gleam.Game;

/// <summary>Every tutorial's script.</summary>
public static class TutorialScenes
{
    /// <summary>
    /// Used by scenes 10, 12 and 13, in which something falls or flies to the prop's Target. The
    /// prop changes its look in OnHitList, this long after the tap. In 12 and 13 the balls' copies
    /// fly for the seconds given to OnTapped, so the count changes as they land.
    /// </summary>
    const float TIME_TO_TRAVEL = 0.6f;

    /// <summary>
    /// In the second line of scene 101, b@&gt;R starts at character 18, so 18 / 6 puts it in column
    /// 3, and three lines below it make that row 3. It yields two actors in one place: a blue ball
    /// that is aimed at and tapped, and a rocket that appears with the later hits. A lone dot keeps
    /// an empty row: the two in scene 11 start its pile at row 2, the height that KeyLockProp lets
    /// it fall. A letter or sign missing from TutorialPile's tables makes parsing throw.
    /// </summary>
    public static readonly IReadOnlyList<TutorialScene> All =
    [
        new(1, "Pop the Balls", "Tap two or more touching balls of one color to pop them.", """
                           r*    r@
            g     y     b     r*    g     p     y
               p     g     y     b     y     g
            b     y     p     g     p     b     r
               r     b     y     b     r     y
            """) { next = 101 },

        new(101, "Make a Rocket", "Pop four or more at once and they turn into a rocket!", """
                           b*    b*
            g     y     r     b@>R  b*    p     y
               p     g     y     r     y     g
            b     y     p     g     p     b     r
               r     b     y     b     r     y
            """) { next = 102 },

        new(102, "Fire Away", "Tap a rocket to blast everything in its row.", """
            g!    y!    r!    R@    g!    p!    y!
               p     g     y     r     y     g
            b     y     p     g     p     b     r
               r     b     y     b     r     y
            """) { next = 1 },

        new(2, "Ice", "Pop balls next to the ice to break it. Thick ice takes a few hits.", """
                     I!    g*    g@    I1!
            r     y     b     g*    p     r     y
               p     r     y     b     y     b
            b     y     p     r     p     g     r
               r     b     y     b     r     y
            """) { delay_hit_list = 0.1f },

        new(3, "Wood", "Wood is tough! Only a booster can smash it.", """
            g!    W!    r!    R@    y!    W!    b!
               p     g     y     r     p     g
            b     y     p     g     y     b     r
               r     b     y     b     r     y
            """),

        new(4, "Chained Balls", "A chained ball cannot be popped. Free it with a booster!", """
            g!    b#!   r#!   R@    y#!   g#!   b!
               p     g     y     r     p     y
            b     y     p     g     y     b     r
               r     b     y     b     r     y
            """),

        new(5, "Balloons", "Only a booster can pop a balloon. Make one in its row!", """
                                    g*    g*
                  B        r     g@>R  g*    y
            b           p     y     r     b     p
               g     y     g     p     y     r
            r     y     b     r     g     b     y
            """) { next = 501 },

        new(501, "Balloons", "A big balloon splits into smaller ones. Pop them all!", """
                  B!       r!>B1 R@          y!>B1
            b           p     y     r     b     p
               g     y     g     p     y     r
            r     y     b     r     g     b     y
            """) { next = 5 },

        new(6, "Paint Bottles", "Pop balls next to a bottle and it splashes its color on others.", """
                           y@    V3!
            r     g!>b  y*    p     g     r     y
               p     r     g     r     p!>b  g
            g     y     p     y     g     y     r
               r     g     r     p     y     p
            """),

        new(7, "Golden Walls", "Blasts cannot pass through a golden wall.", """
            g!    y!    r!    R@      p     y
               p     g     y            r     g
            b     y     p     g       y     b
            """) { prop = () => new GoldenWallProp() },

        new(8, "Golden Chains", "A golden chain stops blasts. What lies behind it is safe.", """
            y!    b!    g!    R@      r     p
               r     p     y            b     g
            g     y     b     r       p     y
            """) { prop = () => new GoldenChainProp() },

        new(9, "Ball Machine", "One blast spins the machine up. A second makes it shoot its color!", """
            g!    y!    R@    r!
               p     g     y     r
            r     y     p     g     y     p     r
            """) { prop = () => new BallMachineProp() },

        new(10, "Acorns", "Clear the way and bring the acorns down to the flags.", """
                              A~
               p     y     r*    r@    g     b
            y     g     b     r*    p     y     g
            .
            """) { prop = () => new BuntingProp(), delay_hit_list = TIME_TO_TRAVEL },

        new(11, "Key and Lock", "Drop the key onto the lock to open it and break the chains.", """
                              K~
                           r*    r@
            y     g     b           p     y     g
               p     y                 g     b
            .
            .
            """) { prop = () => new KeyLockProp(), delay_hit_list = 0.45f },

        new(12, "Color Locks", "Pop balls of the lock's color until its number runs out.", """
                           b*    b@
            y     g     r           b*    y     g
               p     y                 g     r
            .
            .
            """) { prop = () => new ColorLockProp(), delay_hit_list = TIME_TO_TRAVEL },

        new(13, "Your Goals", "Collect all the goals at the top before your moves run out!", """
                           r*    r@
            g     y     b     r*    g     p     y
               p     g     y     b     y     g
            b     y     p     g     p     b     r
            """) { prop = () => new GoalProp(), delay_hit_list = TIME_TO_TRAVEL },
    ];

    /// <summary>
    /// Returns the first scene in list order with this id, or null if there is none, so a repeated
    /// id would hide the later scene.
    /// </summary>
    public static TutorialScene? Find(int id) => All.FirstOrDefault(scene => scene.id == id);
}
