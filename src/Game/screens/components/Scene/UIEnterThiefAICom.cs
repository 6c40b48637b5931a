// Bindings of the "Scene" UI package item "EnterThiefAICom", kept in step with content/Resources/UI/Scene.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Scene;

public partial class UIEnterThiefAICom : GComponent
{
    public const string URL = "ui://8ho3st65i5c7912w";

    public GImage imgBar = null!;

    public static UIEnterThiefAICom? CreateInstance() => UIPackage.CreateObject("Scene", "EnterThiefAICom") as UIEnterThiefAICom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        imgBar = (GetChild("imgBar") as GImage)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
