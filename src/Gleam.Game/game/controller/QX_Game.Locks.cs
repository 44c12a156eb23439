namespace Gleam.Game;

// Keys and locks, items on their way down, and spin bars.
public sealed partial class QX_Game
{
    /// <summary>A key opens a lock whose centre is this close to its own, in ball sizes.</summary>
    const float KEY_REACH = 1.3f;

    /// <summary>Starts the lock opening; false when it already is.</summary>
    public bool BreakLockAnim(QX_Lock lockc)
    {
        if (lockc.is_openning) return false;
        lockc.is_openning = true;
        AddTimedAction(() => BreakLock(lockc), lockc.PlayUnlock());
        return true;
    }

    /// <summary>Drops the lock at once, and every chain that it holds.</summary>
    public void BreakLock(QX_Lock lockc)
    {
        if (world.locks_and_chains.Remove(lockc, out var chains))
        {
            for (int i = chains.Count - 1; i >= 0; i--) BreakChain(chains[i]);
        }
        world.OnBreakLock(lockc);
    }

    public void BreakChain(QX_Chain chain) => world.OnBreakChain(chain);

    /// <summary>The locks of the current room that collect this colour or node type.</summary>
    public List<QX_Lock> LocksWaitingFor(int kind) =>
        world.locks.FindAll(lockc => lockc.sub_type == kind && world.locks_and_room_number[lockc] == world.current_room);

    void KeyAndChainUpdate()
    {
        for (int i = world.keys.Count - 1; i >= 0; i--)
        {
            if (TryOpenLockWith(world.keys[i])) world.keys[i].Remove();
        }
    }

    bool TryOpenLockWith(QX_Key key)
    {
        foreach (var lockc in world.locks)
        {
            if (lockc.sub_type != QX_Lock.KEY_LOCK) continue;
            if (Vector2.Distance(lockc.Position, key.Position) < KEY_REACH * BallSize && BreakLockAnim(lockc)) return true;
        }
        return false;
    }

    void BringDownUpdate()
    {
        for (int i = world.bring_down_objs.Count - 1; i >= 0; i--)
        {
            var item = world.bring_down_objs[i];
            if (!HasArrived(item)) continue;
            item.Remove();
            Audio.Play("qx_bring_down_collect");
        }
    }

    bool HasArrived(QX_BringDown item)
    {
        var (position, radius) = (item.Position, item.GetSize() / 2);
        foreach (var area in world.bring_down_areas)
        {
            foreach (var point in area.points)
            {
                if (Vector2.Distance(point, position) < radius) return true;
            }
        }
        return false;
    }

    void SpinBarsUpdate()
    {
        foreach (var bar in world.spin_bars) bar.body.MoveRotation(bar.Node.Rotation + bar.speed * Time.Delta);
    }
}
