/*
 * Signs two guests in, then searches the database rows and the raw bytes of the data files for a
 * key and a token as they were sent.
 */
using System.Text;

namespace Tallowick.Server.Tests.Store;

/// <summary>Sign-in keys and login tokens never reach the database file as they were sent.</summary>
public sealed class StoredSecretsTests
{
    [Fact]
    public async Task KeysAreSaltedPerRowAndTokensHashed()
    {
        await using var server = await TestServer.StartAsync();
        const string key = "guest-secret-key-4242";
        var guest = await Guest.SignInAsync(server, key);
        // A second row is needed for the salt check: one row would match itself with any salt,
        // while two rows sharing a salt give 1 against 2.
        await Guest.SignInAsync(server, "guest-secret-key-4243");

        using (var db = StoreSnapshot.Open(server.DataFolder))
        {
            using var command = db.CreateCommand();
            command.CommandText = "SELECT COUNT(DISTINCT key_salt), COUNT(*) FROM sign_ins";
            using var reader = command.ExecuteReader();
            reader.Read();
            Assert.Equal(reader.GetInt64(1), reader.GetInt64(0));
        }
        var everything = StoreSnapshot.Take(server.DataFolder);
        Assert.DoesNotContain(key, everything);
        // The snapshot prints blobs as upper-case hex, so ignoring case also catches a token
        // stored as its decoded bytes.
        Assert.DoesNotContain(guest.Token, everything, StringComparison.OrdinalIgnoreCase);
        foreach (var file in Directory.GetFiles(server.DataFolder))
        {
            // Latin-1 turns each byte into one character, so plain text can be found anywhere in a
            // binary file.
            var bytes = Encoding.Latin1.GetString(await File.ReadAllBytesAsync(file));
            Assert.DoesNotContain(key, bytes);
            Assert.DoesNotContain(guest.Token, bytes);
        }
    }
}
