namespace Warline.Server.Storage;

/// <summary>What login needs of an account: its hash, and the instant before which it takes no login after failed ones.</summary>
public sealed record StoredAccount(int Id, string UserName, string PasswordHash, long WaitUntilMs = 0);
