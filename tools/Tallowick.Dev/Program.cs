namespace Tallowick.Dev;

/// <summary>Developer tools: the local server alone, the gallery and the bench.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: dev.sh serve|gallery DIR|bench");
        return 2;
    }
}
