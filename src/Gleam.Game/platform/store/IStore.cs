namespace Gleam.Game;

/// <summary>The store that sells the catalogue's products.</summary>
public interface IStore
{
    /// <summary>The answer to a purchase that failed or was cancelled.</summary>
    const string FAILED = "-1";

    /// <summary>Always answers, once: with the id of the product bought or with <see cref="FAILED"/>.</summary>
    void Buy(string product_id, Action<string> done);
}
