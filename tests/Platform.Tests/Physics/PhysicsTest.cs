namespace Railwright.Platform.Tests.Physics;

/// <summary>An engine test that counts time in physics steps.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected const float Step = 0.02f;

    /// <summary>Runs frames until exactly <paramref name="steps"/> more physics steps have run.</summary>
    protected void RunSteps(int steps)
    {
        var target = Time.fixedTime + steps * Time.fixedDeltaTime - Time.fixedDeltaTime * 0.5f;
        while (Time.fixedTime < target)
            Host.Step();
    }
}
