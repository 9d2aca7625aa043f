namespace Tallowick.Client.Core.Frame;

/// <summary>A step to run next: popup buttons, scene-load and resource-queue callbacks.</summary>
public delegate void del_NextProcess();
