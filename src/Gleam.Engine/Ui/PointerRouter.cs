/*
 * Route reads the input queue and runs press or move first, then release, then wheel. A press
 * picks two targets that may differ: the one to be clicked and the one to be dragged. Both are
 * held until the release, wherever the pointer goes in between.
 */
namespace Gleam.Engine;

/// <summary>Turns a run's raw pointer into the presses, clicks, drags and wheel turns of its targets.</summary>
internal sealed class PointerRouter(InputQueue input)
{
    /// <summary>How far, in canvas units, a pressed pointer may stray and still click.</summary>
    internal const float DragThreshold = 24;

    private PointerTarget? pressed;
    private PointerTarget? dragged;
    private Vector2 pressPosition;
    private Vector2 lastPosition;
    private bool isDragging;

    public void Route()
    {
        try
        {
            // A press and release read in the same call skip the move but still reach Release, so
            // a quick tap can click.
            if (input.Pressed) Press();
            else if (input.Held || input.Released) Move();
            if (input.Released) Release();
            if (input.Wheel != 0) Turn();
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    private static PointerTarget? Above(PointerTarget target) => target.Node.Parent?.FindInParents<PointerTarget>();

    private void Press()
    {
        (pressPosition, lastPosition, isDragging) = (input.Position, input.Position, false);
        var hit = HitTest.At(input.Position);
        // Climbs from the hit target to the nearest one that wants drags and answers; null if
        // there is none.
        for (dragged = hit; dragged is not null && !(dragged.WantsDrags && dragged.Answers);) dragged = Above(dragged);

        pressed = hit is { Answers: true } ? hit : null;
        pressed?.IsPressed = true;
        pressed?.OnPress();
    }

    private void Move()
    {
        // Until the drag starts lastPosition stays at the press, so the first delta holds the
        // whole move: with the default threshold, steps of 10 and 20 along a line give one delta
        // of 30.
        if (!isDragging && !(dragged?.IsDragFrom(pressPosition, input.Position) ?? Vector2.Distance(input.Position, pressPosition) > DragThreshold))
            return;
        isDragging = true;
        // Only the flag is dropped; the target is kept, as it is still owed its OnRelease.
        pressed?.IsPressed = false;
        if (dragged is { IsRunning: true }) dragged.OnDrag(input.Position - lastPosition);
        lastPosition = input.Position;
    }

    private void Release()
    {
        var (target, dragTarget) = (pressed, dragged);
        // Cleared before the handlers run, so one that throws leaves no old target behind.
        pressed = dragged = null;
        if (isDragging) dragTarget?.OnDragEnd();
        if (target is null) return;

        target.IsPressed = false;
        target.OnRelease();
        // Tested again at the release point, so a target that has been covered or has moved away
        // gets no click.
        if (!isDragging && !input.Cancelled && target.Answers && HitTest.At(input.Position) == target) target.OnClick();
    }

    private void Turn()
    {
        for (var target = HitTest.At(input.Position); target is not null; target = Above(target))
        {
            if (target.Answers && target.OnWheel(input.Wheel)) return;
        }
    }
}
