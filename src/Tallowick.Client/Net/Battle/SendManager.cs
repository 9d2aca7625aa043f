using Tallowick.Client.Core.Access;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Net.Battle;

/// <summary>The one object through which the battle side reaches lobby services. PENDING: comes with the battle flow.</summary>
public sealed class SendManager : Component
{
    static SendManager? s_Instance;

    /// <summary>The live facade, else one found among the loaded objects, else a new one.</summary>
    public static SendManager Instance =>
        Singleton.Ensure(ref s_Instance, static () => new Entity("SendManager").AddComponent<SendManager>());

    protected override void Awake() => s_Instance = this;

    // PENDING: loads the battle scene of a map.
    public void Load_Scene(int sceneIdx) { }
}
