namespace Gleam.Game;

/// <summary>The layout of the receipt that follows a purchase.</summary>
public enum Receipt
{
    None,
    Item,
    Promotion,
    Bundle,
    RetryHelp,
}
