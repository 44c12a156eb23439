namespace Gleam.Game;

/// <summary>A blue ball machine that the blast spins up.</summary>
sealed class BallMachineProp : TutorialProp
{
    const int BLUE = 3;

    QX_BallMachine machine = null!;

    public override void Clear() => machine.is_hit = false;

    public override void OnHitList(QX_TutorialRoutine routine) => machine.is_hit = true;

    protected override void OnCreate()
    {
        machine = Add<QX_BallMachine>(QX_Pool.instance.ball_machine_template, "ball_machine");
        machine.send_events = false;
        machine.Position = WorldPlace(5.3f, 2);
        machine.Create(BLUE);

        // Without physics the balls cannot tumble, so they ride on the rotor.
        foreach (var ball in machine.balls) ball.SetParent(machine.spin_obj, keepWorld: true);
        TutorialStage.Admit(machine.Node);
    }
}
