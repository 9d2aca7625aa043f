/*
 * Exercises LocalDataManager, which turns client data into JSON text in KeyValueStore.Shared and
 * reads it back. The tests save through the manager and inspect the raw stored text, or plant text
 * in the store and load it, so both the stored form and the tolerance for odd input are pinned.
 * Three kinds of data are covered: profile picture indices per user, the HUD layout, and plain
 * lists or dictionaries under a free key. xUnit builds a new instance of the class for each test
 * case, so each case gets its own ClientWorld, disposed afterwards.
 */
using System.Numerics;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Storage;
using Tallowick.Engine.Storage;

namespace Tallowick.Client.Tests.Core;

public sealed class LocalDataTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the world exists before
    /// LocalDataManager.Instance is read.
    /// </summary>
    readonly ClientWorld client = new();
    readonly LocalDataManager data = LocalDataManager.Instance;

    public void Dispose() => client.Dispose();

    [Fact]
    public void The_profile_picture_cache_answers_only_for_recorded_users()
    {
        // An unrecorded user counts as "not different": the result is true only when a record
        // exists and holds another index, as with 102 stored and 103 asked.
        Assert.False(data.IsDiffProfileImgIdxWithLocalData("1234", 102));
        data.SaveLocalDataUserProfileImgIdx("1234", 102);
        Assert.Equal("{\"1234\":102}", KeyValueStore.Shared.GetString(DefineKey.UserProfileImgIdx));
        Assert.False(data.IsDiffProfileImgIdxWithLocalData("1234", 102));
        Assert.True(data.IsDiffProfileImgIdxWithLocalData("1234", 103));
        Assert.False(data.IsDiffProfileImgIdxWithLocalData("999", 5));
    }

    [Fact]
    public void The_hud_layout_round_trips_and_a_missing_element_is_empty()
    {
        Assert.Equal(default, data.GetTargetCustomInterfaceData(CustomInterfaceKind.Zoom));
        var layout = new Dictionary<CustomInterfaceKind, CustomInterfaceData>
        {
            [CustomInterfaceKind.Attack] = new()
            {
                InterfaceKnd = CustomInterfaceKind.Attack,
                Position = new Vector2(-120.5f, 80),
                Scale = new Vector3(1.2f, 1.2f, 1),
            },
            [CustomInterfaceKind.Jump] = new()
            {
                InterfaceKnd = CustomInterfaceKind.Jump,
                Position = new Vector2(40, 60),
                Scale = Vector3.One,
            },
        };
        data.SaveCustomInterfaceLocalData(layout);
        // The literal key and the JSON fragment fix the stored format: renaming the key or the x
        // and y members would orphan layouts already saved on devices.
        Assert.Contains("\"Position\":{\"x\":-120.5,\"y\":80}", KeyValueStore.Shared.GetString("CustomInterfaceInfo"));
        Assert.Equal(layout, data.GetCustomInterfaceLocalDatas());
        Assert.Equal(default, data.GetTargetCustomInterfaceData(CustomInterfaceKind.Zoom));
    }

    [Fact]
    public void Unequal_key_and_value_lists_load_the_pairs_they_share()
    {
        // Keys and values are paired by position. Key 7 has no third value, so it is dropped,
        // while 0 loads as Attack and 4 as Jump.
        KeyValueStore.Shared.SetString(
            DefineKey.CustomInterfaceInfo,
            "{\"keys\":[0,4,7],\"values\":[{\"InterfaceKnd\":0,\"Position\":{\"x\":1,\"y\":2},\"Scale\":{\"x\":1,\"y\":1,\"z\":1}},"
                + "{\"InterfaceKnd\":4,\"Position\":{\"x\":3,\"y\":4},\"Scale\":{\"x\":1,\"y\":1,\"z\":1}}]}"
        );
        var loaded = data.GetCustomInterfaceLocalDatas()!;
        Assert.Equal([CustomInterfaceKind.Attack, CustomInterfaceKind.Jump], loaded.Keys);
        Assert.Equal(new Vector2(3, 4), loaded[CustomInterfaceKind.Jump].Position);
    }

    [Theory]
    [InlineData("[1,2,3]", true, false)]
    [InlineData("{\"a\":1}", false, true)]
    [InlineData("not json", false, false)]
    [InlineData("null", false, false)]
    public void Loaders_give_nothing_for_the_wrong_shape_and_leave_the_data(string stored, bool list, bool dict)
    {
        KeyValueStore.Shared.SetString("k", stored);
        Assert.Equal(list, data.LoadLocalDataToList("k") is not null);
        Assert.Equal(dict, data.LoadLocalDataToDictionary("k") is not null);
        // A load that fails must neither clear nor rewrite the entry.
        Assert.Equal(stored, KeyValueStore.Shared.GetString("k"));
    }

    [Fact]
    public void Simple_data_keeps_numbers_texts_and_nesting()
    {
        data.SaveLocalSimpleData("ConfirmCard_Unit", new List<int> { 10001, 10003 });
        // Types widen on the way through JSON: the ints come back as long, and the int array
        // nested below comes back as a List of objects, so callers must not cast to the type they
        // saved.
        Assert.Equal(new object?[] { 10001L, 10003L }, data.LoadLocalDataToList("ConfirmCard_Unit")!);
        data.SaveLocalSimpleData(
            "mixed",
            new Dictionary<string, object>
            {
                ["n"] = 1.5,
                ["t"] = "x",
                ["l"] = new[] { 1 },
            }
        );
        var mixed = data.LoadLocalDataToDictionary("mixed")!;
        Assert.Equal(1.5, mixed["n"]);
        Assert.Equal("x", mixed["t"]);
        Assert.Equal(new object?[] { 1L }, (List<object?>)mixed["l"]!);
        Assert.Null(data.LoadLocalDataToList("absent"));
    }
}
