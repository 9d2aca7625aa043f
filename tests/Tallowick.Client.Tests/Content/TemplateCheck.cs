using System.Collections;
using System.Reflection;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Texts;
using Tallowick.Content.Theme;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Tests.Content;

/// <summary>
/// Finds what a built template left unwired: empty references, buttons that do nothing, and names of
/// sprites, sounds and texts that nothing serves (members named "...Sprite", "...Sound", "...TextIndex" hold names and indexes). Each fault names the object path and the member.
/// </summary>
public static class TemplateCheck
{
    /// <summary>Suffix of the names of members that hold a sound's name.</summary>
    const string SoundSuffix = "Sound";

    /// <summary>Suffix of the names of members that hold a sprite's name.</summary>
    const string SpriteSuffix = "Sprite";

    /// <summary>Suffix of the names of members that hold a text index.</summary>
    const string TextIndexSuffix = "TextIndex";

    /// <summary>More checks a service adds once it exists (table rows, for one): each returns its faults for a component.</summary>
    public static readonly List<Func<Component, string, IEnumerable<string>>> Rules = [];

    static Dictionary<int, string>? englishTexts;

    /// <summary>Every fault in the tree under a root; empty when the template is sound.</summary>
    public static List<string> Faults(Entity root)
    {
        var faults = new List<string>();
        Visit(root.Transform, root.Name, faults);
        return faults;
    }

    static void Visit(Transform node, string path, List<string> faults)
    {
        foreach (var component in node.Entity.Components)
        {
            CheckFields(component, path, faults);
            CheckWidget(component, path, faults);
            foreach (var rule in Rules)
                faults.AddRange(rule(component, path));
        }
        foreach (var child in node.Children)
            Visit(child, path + "/" + child.Entity.Name, faults);
    }

    static void CheckWidget(Component component, string path, List<string> faults)
    {
        switch (component)
        {
            case Button button:
                if (button.OnClick.ListenerCount == 0 && button.OnHold.ListenerCount == 0)
                    faults.Add($"{path}: Button has no click handler");
                CheckSound(button.ClickSound, path, "Button.ClickSound", faults);
                break;
            case Toggle toggle:
                CheckSound(toggle.ClickSound, path, "Toggle.ClickSound", faults);
                break;
            case Image image when ReferenceEquals(image.Sprite, SpriteLibrary.Missing):
                faults.Add($"{path}: {image.GetType().Name} shows a sprite the sprite library does not have");
                break;
        }
    }

    static void CheckFields(Component component, string path, List<string> faults)
    {
        var type = component.GetType();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsDefined(typeof(OptionalAttribute), true))
                continue;
            var member = $"{type.Name}.{field.Name}";
            var value = field.GetValue(component);
            if (IsReference(field.FieldType))
                CheckReference(value, path, member, faults);
            else if (ElementOf(field.FieldType) is { } element && IsReference(element))
                CheckList(value as IEnumerable, path, member, faults);
            else if (field.FieldType == typeof(string) && field.Name.EndsWith(SoundSuffix, StringComparison.Ordinal))
                CheckSound(value as string, path, member, faults);
            else if (field.FieldType == typeof(string) && field.Name.EndsWith(SpriteSuffix, StringComparison.Ordinal))
                CheckSprite(value as string, path, member, faults);
            else if (field.FieldType == typeof(int) && field.Name.EndsWith(TextIndexSuffix, StringComparison.Ordinal))
                CheckText((int)value!, path, member, faults);
        }
    }

    static void CheckReference(object? value, string path, string member, List<string> faults)
    {
        if (value is null)
            faults.Add($"{path}: {member} is not assigned");
        else if (value is EngineObject { IsDestroyed: true })
            faults.Add($"{path}: {member} refers to a destroyed object");
    }

    static void CheckList(IEnumerable? list, string path, string member, List<string> faults)
    {
        if (list is null)
        {
            faults.Add($"{path}: {member} is not assigned");
            return;
        }
        var i = 0;
        foreach (var item in list)
            CheckReference(item, path, $"{member}[{i++}]", faults);
    }

    static void CheckSound(string? name, string path, string member, List<string> faults)
    {
        if (!string.IsNullOrEmpty(name) && !AudioClips.Exists(name))
            faults.Add($"{path}: {member} names the sound '{name}', which has no clip");
    }

    static void CheckSprite(string? name, string path, string member, List<string> faults)
    {
        if (!string.IsNullOrEmpty(name) && !Skin.Library.Contains(name))
            faults.Add($"{path}: {member} names the sprite '{name}', which the sprite library does not have");
    }

    static void CheckText(int index, string path, string member, List<string> faults)
    {
        englishTexts ??= TextDataManager.ReadTextData(LanguageCode.EN);
        if (!englishTexts.ContainsKey(index))
            faults.Add($"{path}: {member} is text {index}, which has no English text");
    }

    /// <summary>Things a template must hand over: objects, their parts, and the assets they draw or play.</summary>
    static bool IsReference(Type type) =>
        typeof(EngineObject).IsAssignableFrom(type)
        || typeof(Transform).IsAssignableFrom(type)
        || type == typeof(Sprite)
        || type == typeof(Texture)
        || type == typeof(Mesh)
        || type == typeof(AudioClip);

    static Type? ElementOf(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();
        if (!type.IsGenericType || !typeof(IEnumerable).IsAssignableFrom(type))
            return null;
        var arguments = type.GetGenericArguments();
        return arguments.Length == 1 ? arguments[0] : null;
    }
}
