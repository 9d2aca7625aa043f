namespace Tallowick.Client.Core.Loading;

/// <summary>A progress bar the scene load drives, full at 100. PENDING: replaced by the toolkit's slider.</summary>
public interface IProgressBar
{
    float value { get; set; }

    /// <summary>False once the bar's object has been destroyed.</summary>
    bool IsAlive { get; }
}
