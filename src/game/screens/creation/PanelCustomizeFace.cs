namespace Ostral.Screens;

/// <summary>Connects the face sliders to the head of the player's model.</summary>
public sealed class PanelCustomizeFace : MenuPanel
{
    /// <summary>Drives "Brow".</summary>
    public BtnMeshModSlider? sliderBrow;

    /// <summary>Drives "Nose".</summary>
    public BtnMeshModSlider? sliderNose;

    /// <summary>Drives "Mouth".</summary>
    public BtnMeshModSlider? sliderMouth;

    /// <summary>Drives "JawWidth" and "Cheekbone".</summary>
    public BtnMeshModSlider? sliderJawWidth;

    /// <summary>Drives "JawLength".</summary>
    public BtnMeshModSlider? sliderJawLength;

    public override void preShowContents(SimpleGUIContainer container)
    {
        MeshModMgr? head = player.gameModel.orNull()?.getCustomHeadMeshModMgr();
        sliderBrow?.connect(head, "Brow");
        sliderNose?.connect(head, "Nose");
        sliderMouth?.connect(head, "Mouth");
        sliderJawWidth?.connect(head, "JawWidth", "Cheekbone");
        sliderJawLength?.connect(head, "JawLength");
    }
}
