namespace Ostral.Gui;

/// <summary>Told whenever a screen is asked for by its tag.</summary>
public interface SimpleGUIListener
{
    void onShowTag(string tag);
}
