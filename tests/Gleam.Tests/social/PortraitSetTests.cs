/*
 * Pins down how an id, which may be negative or too large, maps to a portrait's background colour
 * and picture.
 */
namespace Gleam.Tests;

public class PortraitSetTests
{
    [Fact]
    public void Every_device_picks_the_same_colour_for_an_id()
    {
        string[] colors = ["#5da6fa", "#00ffca", "#fb925d", "#fa5d76", "#8b5d96"];
        int[] ids = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, -1, -2, -3, -4, -5];

        // IndexOf gives -1 for a colour outside the list, which would fail the comparison. A
        // negative id matches its positive twin: 2 and -2 both give index 3.
        var picked = ids.Select(id => Array.IndexOf(colors, PlayerAvatarSelectPanel.GetAvatarBackColorByID(id).ToHex()));

        Assert.Equal([3, 1, 3, 1, 4, 1, 4, 1, 4, 2, 1, 3, 1, 4, 1], picked);
    }

    [Fact]
    public void Each_id_has_its_own_picture_and_ids_outside_the_set_are_clamped()
    {
        using var run = new Run();
        foreach (var (set, count) in new[] { (PortraitSet.PLAYERS, 20), (PortraitSet.TEAMS, 25) })
        {
            var names = Enumerable.Range(0, count).Select(id => set.Picture(id).Name).ToList();
            // Distinct comes before the count, so a shared picture fails as surely as a missing
            // one.
            Assert.Equal(count, names.Distinct().Count(Art.Exists));
            Assert.Equal((names[0], names[^1]), (set.Picture(-3).Name, set.Picture(int.MaxValue).Name));
        }
    }
}
