namespace Gleam.Game;

/// <summary>A level's three stars. They drop in one after another; each lands with a thud and sparks, flashes, and glints.</summary>
public sealed class StarRow : Component
{
    const int COUNT = 3;

    /// <summary>The seconds between two stars. The lengths of a star's own motions are counted in these beats.</summary>
    const float BEAT = 0.35f;
    const float FALL_BEATS = 0.6f;
    const float FLASH_BEATS = 0.9f;
    const float GLINT_BEATS = 1.2f;

    /// <summary>The share of the fall after which a star is heard and swells.</summary>
    const float IMPACT = 0.7f;
    const float OVERSIZE = 0.3f;
    const float SWELL = 1.6f * OVERSIZE;
    const float PANEL_SQUASH = 0.005f;
    const float GLINT_REACH = 100;
    const float PLACEHOLDER_ALPHA = 0.3f;

    static readonly IReadOnlyList<string> SOUNDS = ["star_1", "star_2", "star_3"];

    float stars_show_time;
    bool is_playing;

    /// <summary>The stars below this index have finished.</summary>
    int play_stars_show_count = COUNT;

    /// <summary>The index of the next star to be heard.</summary>
    int stars_sound_counter = COUNT;

    Star[] stars => field ??= [.. Enumerable.Range(1, COUNT).Select(number => new Star(Node.Require($"star_front_{number}")))];

    /// <summary>The player's best so far, or three faint placeholders.</summary>
    public void SetBest(int count, bool fly_in)
    {
        Set(count > 0 ? count : COUNT, count > 0 ? 1 : PLACEHOLDER_ALPHA);
        (play_stars_show_count, stars_sound_counter) = (fly_in && count > 0 ? 0 : COUNT, COUNT);
    }

    public void SetWon(int count)
    {
        Set(count, alpha: 1);
        play_stars_show_count = stars_sound_counter = 0;
    }

    public void SetHard(bool is_hard)
    {
        var color = is_hard ? Color.Black.WithAlpha(0.3f) : Color.White;
        for (int number = 1; number <= COUNT; number++) Node.Require($"star_back_{number}").Tinted(color);
    }

    /// <summary>The stars that have yet to drop wait unseen for <see cref="Play"/>.</summary>
    public void Rewind()
    {
        (stars_show_time, is_playing) = (0, false);
        foreach (var star in stars) star.HideEffects();
        Step();
    }

    public void Play() => is_playing = true;

    public override void Step()
    {
        if (is_playing) stars_show_time += Time.Delta;
        for (int i = play_stars_show_count; i < COUNT; i++)
        {
            if (stars[i].Node.ActiveSelf) Animate(i, beats: stars_show_time / BEAT - i);
        }
    }

    static float Arch(float progress) => MathF.Sin(Mathf.Clamp01(progress) * MathF.PI);

    static float EaseOut(float progress) => MathF.Sin(Mathf.Clamp01(progress) * MathF.PI / 2);

    void Set(int count, float alpha)
    {
        foreach (var (i, star) in stars.Index())
        {
            star.Node.At(0, 0).Scaled(1).Tinted(Color.White.WithAlpha(alpha)).SetActive(i < count);
        }
    }

    void Animate(int i, float beats)
    {
        if (beats <= 0)
        {
            stars[i].Node.SetScale(0);
            return;
        }

        Drop(i, Mathf.Clamp01(beats / FALL_BEATS));
        Node.Parent!.SetScale(1 - PANEL_SQUASH * Arch((beats - 0.5f) / 0.3f));
        Flash(stars[i].Flash, (beats - 1) / FLASH_BEATS);

        float glint = (beats - 2) / GLINT_BEATS;
        stars[i].Glow.At((2 * EaseOut(glint) - 1) * GLINT_REACH, 0).Scaled(Arch(glint)).SetActive(glint is > 0 and < 1);
        if (glint >= 1) play_stars_show_count++;
    }

    void Drop(int i, float fall)
    {
        var star = stars[i];
        var place = star.Node.Parent!.Position;
        var start = new Vector2(place.X + i - 1, Camera.WorldRect.Max.Y);
        star.Node.Position = Vector2.Lerp(start, place, EaseOut(fall));
        star.Node.SetScale(1 + OVERSIZE * (1 - EaseOut(fall)) + SWELL * Arch((fall - IMPACT) / (1 - IMPACT)));
        if (fall >= 1) star.Particle.SetActive(true);
        if (fall > IMPACT && i == stars_sound_counter) Audio.Play(SOUNDS[stars_sound_counter++]);
    }

    static void Flash(Image flash, float progress)
    {
        flash.Node.SetActive(progress > 0);
        flash.Alpha = Arch(progress) / 2;
    }

    sealed class Star(Node node)
    {
        public Node Node { get; } = node;
        public Node Glow { get; } = node.Require("glow");
        public Image Flash { get; } = node.Require<Image>("addative");
        public Node Particle { get; } = node.Require("star_particle");

        public void HideEffects()
        {
            Glow.SetActive(false);
            Flash.Node.SetActive(false);
            Particle.SetActive(false);
        }
    }
}
