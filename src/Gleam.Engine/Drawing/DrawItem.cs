namespace Gleam.Engine;

/// <summary>A component with what it inherits from the tree: its place on the screen, its order, its opacity and its clip.</summary>
internal readonly record struct DrawItem<T>(T Component, int Order, int Sequence, Matrix3x2 ToScreen, float Alpha, Rect Clip)
    : IComparable<DrawItem<T>>
{
    public int CompareTo(DrawItem<T> other) => Order != other.Order ? Order.CompareTo(other.Order) : Sequence.CompareTo(other.Sequence);
}
