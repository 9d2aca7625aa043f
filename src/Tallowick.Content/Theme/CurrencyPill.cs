using System.Globalization;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Animation;

namespace Tallowick.Content.Theme;

/// <summary>An amount of a currency with its icon; changes count up or down to the new amount.</summary>
public sealed class CurrencyPill : Component
{
    const float Seconds = 0.6f;
    long amount;

    public Label Amount = null!;

    public long Value
    {
        get => amount;
        set
        {
            var from = amount;
            amount = value;
            Tween.Value(from, value, Seconds, Show, Entity).SetEase(Ease.OutCubic).SetUnscaled();
        }
    }

    public void SetInstant(long value)
    {
        amount = value;
        Show(value);
    }

    void Show(float shown) => Amount.Text = ((long)MathF.Round(shown)).ToString("N0", CultureInfo.InvariantCulture);
}
