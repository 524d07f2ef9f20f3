namespace Kickstand.Engine;

public sealed partial class Runtime
{
    private JobSystem? jobs;

    /// <summary>The job system: parallel per-transform jobs over per-frame arrays.</summary>
    public JobSystem Jobs => jobs ??= new JobSystem();
}
