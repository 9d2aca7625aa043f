namespace Tallowick.Server.Tests;

/// <summary>
/// How hard the fault tests press: a short run by default, and the long one when TALLOWICK_FAULTS_LONG is
/// set to 1, for a run by hand.
/// </summary>
public static class FaultRun
{
    public static bool Long => Environment.GetEnvironmentVariable("TALLOWICK_FAULTS_LONG") == "1";
}
