namespace Tallowick.Server.Tests.Web;

public class ServerTextTests
{
    [Theory]
    [InlineData(1, "Starter Pack")] // English
    [InlineData(0, "스타터 팩")] // Korean
    [InlineData(2, "スターターパック")] // Japanese
    [InlineData(42, "Starter Pack")] // a code with no file of its own falls back to English
    public async Task Shop_items_are_named_in_every_language(int language, string starter)
    {
        await using var server = await TestServer.StartAsync();
        var guest = await Guest.SignInAsync(server, $"texts-{language}");
        var reply = await guest.PostAsync("Info/GetTextData", $"\"LggCd\":{language}");
        var rows = reply["Data"]!["text_datas"]!.AsArray();
        Assert.Contains(rows, r => (int)r![0]! == 1 && (int)r[1]! == 101 && (string)r[2]! == starter);
        Assert.Contains(rows, r => (int)r![0]! == 2 && (int)r[1]! == 601);
        Assert.NotNull(reply["Data"]!["quiz_texts"]);
    }
}
