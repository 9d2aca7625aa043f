namespace Tallowick.Engine.Mathx;

/// <summary>Stable 32-bit name hashes (FNV-1a over UTF-16 units), equal across processes and runs.</summary>
public static class NameHash
{
    public static int Of(string name)
    {
        unchecked
        {
            uint hash = 2166136261;
            foreach (var c in name)
            {
                hash = (hash ^ (uint)(c & 0xFF)) * 16777619;
                hash = (hash ^ (uint)(c >> 8)) * 16777619;
            }
            return (int)hash;
        }
    }
}
