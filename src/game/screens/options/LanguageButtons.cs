namespace Ostral.Screens;

/// <summary>Switches to the next language.</summary>
public sealed class BtnLanguageToggle : OptionToggle
{
    protected override string label => LanguageMgr.LanguageDesc[storedIndex];

    private static int storedIndex =>
        read(MyGameMgr.OPTION_LANGUAGE) is >= 0 and var index && index < LanguageMgr.Languages.Length ? index : 0;

    protected override void change(SimpleGUIElement elem) =>
        LanguageMgr.setCurrentLanguage(LanguageMgr.Languages[(storedIndex + 1) % LanguageMgr.Languages.Length]);
}

/// <summary>Ends the first start's language choice with the language whose code is the button's event.</summary>
public sealed class BtnLanguageChoose : SimpleEventHandler
{
    public override void onEvent(SimpleGUIElement elem)
    {
        LanguageMgr.setCurrentLanguage(elem.elemData1);
        EvtWaitForLang.isLangDone = true;
    }
}
