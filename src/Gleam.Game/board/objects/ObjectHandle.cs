namespace Gleam.Game;

/// <summary>
/// One use of a pooled board object. A step that runs later holds a handle rather than the object,
/// because the pool may have handed the object out again in the meantime.
/// </summary>
public readonly struct ObjectHandle(QX_Object obj)
{
    readonly int use_stamp = obj.use_stamp;

    public QX_Object Object { get; } = obj;

    public bool IsOnBoard => Object is { destroyed: false } && Object.use_stamp == use_stamp;
}
