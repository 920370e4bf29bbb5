namespace Ostral.World;

/// <summary>Shows the words painted on a sign in the player's language: the words as written are the key.</summary>
public sealed class SignWords : Component
{
    protected override void onWake()
    {
        if (getComponent<TextRenderer>() is { } words)
            words.text = LanguageMgr.getString(words.text) ?? words.text;
    }
}
