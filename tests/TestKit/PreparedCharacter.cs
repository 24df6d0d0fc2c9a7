using LocalServer.Account;
using LocalServer.Hosting;

namespace TestKit;

/// <summary>A login's character made on a peer before the sign-in, its holdings changed first, and chosen, so the sign-in lands on it.</summary>
public static class PreparedCharacter
{
    public static ServerCharacter Make(InProcessServer peer, string login, string name, Action<ServerHero> hero)
    {
        lock (peer.State.Gate)
        {
            peer.State.Tables.Use(TestWorld.Sample);
            var (otp, characters) = peer.State.Accounts.IssueOtp(login);
            var character = peer.State.Accounts.Create((List<ServerCharacter>)characters, name, "f");
            peer.State.Accounts.UpdateProgress(character, hero);
            peer.State.Accounts.Choose(otp, character.UserIndex);
            return character;
        }
    }
}
