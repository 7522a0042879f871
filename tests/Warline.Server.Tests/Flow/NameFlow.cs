/*
 * Checks which names and passwords the server takes at registration, and that a login finds the
 * account under any accepted form of its name. All requests are raw posts made by Send, so the
 * status and reason come straight from the server. Names get a random ending, so that a store
 * which already holds accounts does not refuse them as taken. Refusals in the first and last
 * scenario are compared by their reason text, which tells apart the rules that could each have
 * refused the request.
 */
using Warline.Config;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Flow;

/// <summary>One name, one account: names compare without case and width, and names that hide or fake letters are refused.</summary>
public static class NameFlow
{
    private static Wire.Answer Send(TestServer server, string path, string name, string password) =>
        Wire.Send(server.BaseUrl, "POST", path, WireJson.ToJson(new User { userName = name, userPwd = password }));

    /// <summary>
    /// Moves the printable ASCII characters from '!' to '~' to their fullwidth forms, which follow
    /// the same order from U+FF01. 'A' lies 32 places after '!' and becomes U+FF21; a space is
    /// outside the range and stays.
    /// </summary>
    private static string Fullwidth(string text) =>
        new(text.Select(c => c is >= '!' and <= '~' ? (char)(c - '!' + '！') : c).ToArray());

    public static void SameNameInAnyFormIsOneAccount(TestServer server)
    {
        // The variants below rely on this name: it starts with a Latin A and holds exactly one i,
        // since the hexadecimal digits add none.
        var name = "Alice" + Guid.NewGuid().ToString("N")[..6];
        const string password = "secret-pw";
        Assert.Equal(200, Send(server, "/user/register", name, password).status);

        var taken = "Conflict: userName is taken";
        const string invisible = "Bad Request: userName holds invisible or direction characters";
        const string mixed = "Bad Request: userName mixes scripts (Latin with Greek or Cyrillic, for example)";
        // Each variant is paired with the reason it must get. Case, width and spaces at the ends,
        // including the ideographic space U+3000, lead to the same name and so to "taken"; the
        // others break a rule on characters.
        var registrations = new (string name, string reason)[]
        {
            (name.ToUpperInvariant(), taken),
            (name.ToLowerInvariant(), taken),
            (Fullwidth(name), taken),
            (" " + name + "\u3000", taken),
            (name + "\u200B", invisible),              // zero-width space
            (name[..2] + "\u200D" + name[2..], invisible), // zero-width joiner
            ("\u202E" + name, invisible),             // right-to-left override
            (name + "\u2066", invisible),             // left-to-right isolate
            (name[..3] + "\u00AD" + name[3..], invisible), // soft hyphen
            ("\u0410" + name[1..], mixed),           // Cyrillic А
            (name.Replace('i', '\u0456'), mixed),     // Cyrillic і
            (name.Replace('i', '\u03B9'), mixed),     // Greek ι
        };
        foreach (var (variant, reason) in registrations)
        {
            var answer = Send(server, "/user/register", variant, password);
            // Escaped makes the invisible characters readable in the failure message.
            Assert.True(answer.reason == reason, $"register {Escaped(variant)}: {answer.status} {answer.reason}");
        }

        var id = WireJson.FromJson<User>(Send(server, "/user/login", name, password).body).id;
        foreach (var variant in new[] { name.ToUpperInvariant(), name.ToLowerInvariant(), Fullwidth(name) })
        {
            var answer = Send(server, "/user/login", variant, password);
            Assert.True(answer.status == 200, $"login {variant}: {answer.status} {answer.reason}");
            var user = WireJson.FromJson<User>(answer.body);
            // The login returns the name as it was registered, not as it was typed.
            Assert.Equal((id, name), (user.id, user.userName));
        }
        // With a Cyrillic first letter the name looks the same but does not open the account, even
        // with the right password.
        Assert.Equal(401, Send(server, "/user/login", "\u0410" + name[1..], password).status);
    }

    public static void NamesOfOneScriptOrOfChineseJapaneseOrKoreanWithLatinAreTaken(TestServer server)
    {
        // D4 pads to four digits, so 7 becomes 0007. The names below also show that digits do not
        // count as a second script.
        var tail = Random.Shared.Next(10_000).ToString("D4");
        foreach (var name in new[] { "领主Lord" + tail, "沙漠领主🐪" + tail, "ラーメン屋" + tail, "서울Seoul" + tail, "Ωμέγα" + tail, "Иван" + tail, "Ölçek_" + tail })
        {
            var answer = Send(server, "/user/register", name, "secret-pw");
            Assert.True(answer.status == 200, $"register {name}: {answer.status} {answer.reason}");
        }
        // A space does not separate scripts: two words, each in one script, are still a mixed
        // name.
        foreach (var name in new[] { "Иван Smith" + tail, "Ωmega" + tail })
            Assert.Equal(400, Send(server, "/user/register", name, "secret-pw").status);
    }

    public static void NewPasswordsHaveAtLeastSixCharacters(TestServer server)
    {
        const string tooShort = "Bad Request: userPwd is shorter than 6 characters";
        // Five emoji are ten UTF-16 units and five Chinese characters are fifteen UTF-8 bytes.
        // Both are refused, so the limit counts neither units nor bytes.
        foreach (var password in new[] { "12345", "😀😀😀😀😀", "密码五个字" })
        {
            // A new name for each try leaves the password as the only cause of a refusal.
            var answer = Send(server, "/user/register", "短密码" + Guid.NewGuid().ToString("N")[..6], password);
            Assert.True(answer.reason == tooShort, $"{password}: {answer.status} {answer.reason}");
        }
        // Exactly six characters of each kind are enough.
        foreach (var password in new[] { "123456", "😀😀😀😀😀😀", "密码六个字符" })
            Assert.Equal(200, Send(server, "/user/register", "够长" + Guid.NewGuid().ToString("N")[..6], password).status);
    }

    private static string Escaped(string text) =>
        string.Concat(text.Select(c => c is >= ' ' and <= '~' ? c.ToString() : $"\\u{(int)c:X4}"));
}
