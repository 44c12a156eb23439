namespace Gleam.Game;

/// <summary>The picture of a scene change: three looks, taken in turn, that all close with one clip.</summary>
public sealed class SceneCover(IReadOnlyList<Node> looks, Clip clip) : Component
{
    /// <summary>Seconds to close, and again to open.</summary>
    public float Duration => clip.Length;

    public void ChooseLook(int change_number)
    {
        for (int i = 0; i < looks.Count; i++) looks[i].SetActive(i == change_number % looks.Count);
        Pose(0);
    }

    /// <param name="covered">0 is open, 1 and above closed.</param>
    public void Pose(float covered) => Node.Get<Animator>().Pose(clip.Name, Mathf.Clamp01(covered));
}
