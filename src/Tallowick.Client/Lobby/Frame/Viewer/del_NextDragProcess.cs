using System.Numerics;

namespace Tallowick.Client.Lobby.Frame.Viewer;

/// <summary>A drag callback with the pointer position where the drag began and where it is now.</summary>
public delegate void del_NextDragProcess(Vector3 beginPos, Vector3 nowPos);
