/*
 * Plays one prize's entrance as a function of the time since the gift was opened, so the caller
 * passes a running clock to Reveal instead of starting an animation. Each call poses the pop, the
 * flash and the shine for that moment. The end of the shine sets is_revealed, after which Reveal
 * does nothing. Fill puts in the prize, and Conceal clears the progress, without which a finished
 * slot would not play again.
 */
namespace Gleam.Game;

/// <summary>One prize of the gift popup: it pops out of the gift to its place, flashes, and a shine sweeps over it.</summary>
sealed class GiftPrizeSlot(Node node)
{
    /// <summary>Seconds between two prizes, and between the pop, the flash and the shine of one.</summary>
    const float BEAT = 0.4f;

    const float POP_LENGTH = 0.6f * BEAT;
    const float FLASH_LENGTH = 0.9f * BEAT;
    const float SHINE_LENGTH = 1.2f * BEAT;
    const float FLASH_ALPHA = 0.75f;
    const float LANDING_SOUND_AT = 0.9f;

    public readonly Image icon = node.Require<Image>("icon");

    readonly Image addative = node.Require<Image>("addative");
    readonly Image glow = node.Require<Image>("glow");
    readonly Node particle = node.Require("particle");
    readonly Node unlimited = node.Require("unlimited");
    readonly Label text = node.GetInChildren<Label>();

    /// <summary>
    /// Highest pop progress so far. Reveal runs on after the landing, and this keeps the two pop
    /// sounds from playing again.
    /// </summary>
    float farthest_pop;
    bool is_revealed;

    public void Fill(Prize? prize)
    {
        node.SetActive(prize is not null);
        if (prize is null) return;

        text.Text = prize.prize_name;
        icon.Sprite = addative.Sprite = prize.prize_sprite;
        unlimited.SetActive(prize.prize_id == Prize.ID_PREGAME_BOOSTERS_UNLIMITED);
        if (prize.prize_sprite is { } sprite) glow.Mask!.Sprite = sprite;
    }

    public void Conceal()
    {
        particle.SetActive(false);
        text.Node.SetActive(false);
        addative.Node.SetActive(false);
        farthest_pop = 0;
        is_revealed = false;
    }

    public void Burst()
    {
        // SetActive(true) alone would change nothing on a node that is already active, so it goes
        // off first.
        particle.SetActive(false);
        particle.SetActive(true);
    }

    /// <summary>Poses prize <paramref name="index"/> of <paramref name="count"/>, some seconds after the gift was opened.</summary>
    public void Reveal(float seconds, int index, int count, Vector2 origin)
    {
        if (is_revealed) return;

        // Prize 2 starts at 0.8 s. At 1 s its own time is 0.2 s, so its pop stands at 0.2 / 0.24,
        // about 0.83, while flash and shine are still clamped to 0.
        float own_time = seconds - BEAT * index;
        Pop(Mathf.Clamp01(own_time / POP_LENGTH), origin, PlaceOf(index, count));
        Flash(Mathf.Clamp01((own_time - BEAT) / FLASH_LENGTH));
        Shine(Mathf.Clamp01((own_time - 2 * BEAT) / SHINE_LENGTH));
    }

    /// <summary>The row holds three squares as high as itself, with equal gaps.</summary>
    Vector2 PlaceOf(int index, int count)
    {
        var row = node.Parent!;
        float pitch = row.Height + (row.Width - row.Height) / 3;
        // Centres the prizes: three stand at -1, 0 and 1 pitches, two at -0.5 and 0.5.
        return row.ToWorld(new Vector2((index - (count - 1) / 2f) * pitch, 0));
    }

    void Pop(float progress, Vector2 from, Vector2 to)
    {
        if (farthest_pop <= 0 && progress > 0) Audio.Play("chest_3");
        if (farthest_pop <= LANDING_SOUND_AT && progress > LANDING_SOUND_AT) Audio.Play("chest_4");
        farthest_pop = MathF.Max(farthest_pop, progress);

        float way = MathF.Sin(progress * MathF.PI / 2);
        // Swells over the last 30% of the pop: at 0.85 the scale is about 1.16, and at 1 it
        // settles on 1.
        float overshoot = MathF.Sin(MathF.PI * Mathf.InverseLerp(0.7f, 1, progress));
        node.SetScale(progress > 0 ? 0.4f + 0.6f * way + 0.18f * overshoot : 0);
        node.Position = Vector2.Lerp(from, to, way);
        if (progress < 1) return;

        particle.SetActive(true);
        text.Node.SetActive(true);
    }

    void Flash(float progress)
    {
        addative.Alpha = FLASH_ALPHA * MathF.Sin(progress * MathF.PI);
        addative.Node.SetActive(progress is > 0 and < 1);
    }

    void Shine(float progress)
    {
        float across = MathF.Sin(progress * MathF.PI / 2);
        glow.Node.At(-View.UnitsPerWorld + 3 * across * icon.Node.Width, 0).SetActive(progress is > 0.01f and < 1);
        // The shine ends last, at 1.28 s of the prize's own time, so its end closes the whole
        // reveal.
        is_revealed = progress >= 1;
    }
}
