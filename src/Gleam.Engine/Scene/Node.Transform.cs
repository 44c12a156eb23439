namespace Gleam.Engine;

public sealed partial class Node
{
    private Vector2 offset;
    private Vector2 turn = Vector2.UnitX;
    private Matrix3x2 worldMatrix;
    private bool worldIsStale = true;

    /// <summary>Of the pivot, from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => offset + AnchorPoint;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>Of the pivot, from the <see cref="Anchor"/>.</summary>
    public Vector2 AnchoredPosition
    {
        get => offset;
        set
        {
            if (offset == value) return;
            offset = value;
            Moved();
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            turn = Mathf.Direction(value);
            Moved();
        }
    }

    public Vector2 LocalScale
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Moved();
        }
    } = Vector2.One;

    /// <summary>In the world.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>In the world.</summary>
    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of the scales from here to the top. An axis that a parent has flattened cannot be set.</summary>
    public Vector2 WorldScale
    {
        get => LocalScale * (Parent?.WorldScale ?? Vector2.One);
        set
        {
            var above = Parent?.WorldScale ?? Vector2.One;
            LocalScale = new Vector2(above.X == 0 ? LocalScale.X : value.X / above.X, above.Y == 0 ? LocalScale.Y : value.Y / above.Y);
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var (scale, position) = (LocalScale, LocalPosition);
            return new Matrix3x2(turn.X * scale.X, turn.Y * scale.X, -turn.Y * scale.Y, turn.X * scale.Y, position.X, position.Y);
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (!worldIsStale) return worldMatrix;
            worldIsStale = false;
            return worldMatrix = Parent is { } parent ? LocalMatrix * parent.WorldMatrix : LocalMatrix;
        }
    }

    /// <summary>Differs from its value at the last reading of <see cref="WorldMatrix"/> once the world transform has changed.</summary>
    internal int TransformVersion { get; private set; }

    public void SetScale(float uniform) => LocalScale = new Vector2(uniform);

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>Zero when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint)
    {
        // Subtracting first keeps the precision far from the origin.
        var matrix = WorldMatrix;
        return Matrix3x2.Invert(matrix, out var inverse) ? Vector2.TransformNormal(worldPoint - matrix.Translation, inverse) : default;
    }

    private void Moved()
    {
        TransformVersion++;

        // Everything below a stale node is stale already.
        if (worldIsStale) return;
        worldIsStale = true;
        foreach (var child in children) child.Moved();
    }
}
