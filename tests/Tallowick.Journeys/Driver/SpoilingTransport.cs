using System.Text;
using Tallowick.Client.Web.Transport;

namespace Tallowick.Journeys.Driver;

/// <summary>
/// A client's web posts through its own transport, spoilt both ways while <see cref="Spoiling"/> holds: some
/// requests go with bytes flipped, cut or added, and so do some replies on their way back, by a seeded draw.
/// </summary>
public sealed class SpoilingTransport(IWebTransport inner, int seed) : IWebTransport
{
    /// <summary>A request, or a reply, is spoilt one time in this many.</summary>
    const int SpoilEvery = 3;

    readonly Random random = new(seed);

    public bool Spoiling { get; set; }

    /// <summary>Requests and replies spoilt so far.</summary>
    public int Spoilt { get; private set; }

    public IWebExchange Post(string url, string json, byte[]? fileBytes)
    {
        if (Spoiling && random.Next(SpoilEvery) == 0)
        {
            json = Spoil(json);
            Spoilt++;
        }
        var spoilReply = Spoiling && random.Next(SpoilEvery) == 0;
        if (spoilReply)
            Spoilt++;
        return new Exchange(inner.Post(url, json, fileBytes), spoilReply ? this : null);
    }

    string Spoil(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text).ToList();
        if (bytes.Count == 0)
            return "}";
        switch (random.Next(3))
        {
            case 0:
                for (var flips = 1 + random.Next(4); flips > 0; flips--)
                    bytes[random.Next(bytes.Count)] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                bytes = bytes[..random.Next(bytes.Count)];
                break;
            default:
                var extra = new byte[1 + random.Next(32)];
                random.NextBytes(extra);
                bytes.InsertRange(random.Next(bytes.Count + 1), extra);
                break;
        }
        return Encoding.UTF8.GetString([.. bytes]);
    }

    sealed class Exchange(IWebExchange inner, SpoilingTransport? spoiler) : IWebExchange
    {
        string? text;

        public bool IsDone => inner.IsDone;

        public string Error => inner.Error;

        public string Text =>
            text ??= spoiler is null || inner.Text.Length == 0 ? inner.Text : spoiler.Spoil(inner.Text);

        public void Dispose() => inner.Dispose();
    }
}
