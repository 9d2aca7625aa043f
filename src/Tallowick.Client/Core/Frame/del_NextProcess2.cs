namespace Tallowick.Client.Core.Frame;

/// <summary>A step to run next, given a scene name.</summary>
public delegate void del_NextProcess2(string sceneName);
