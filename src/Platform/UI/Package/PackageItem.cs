using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.UI;

public enum PackageItemType { Component, Image }

/// <summary>An item of an added package: its address, kind and description.</summary>
public sealed class PackageItem
{
    internal PackageItem(UIPackage owner, ItemDesc desc)
    {
        this.owner = owner;
        id = desc.id;
        name = desc.name;
        width = desc.width;
        height = desc.height;
        type = desc.type.Equals("image", StringComparison.OrdinalIgnoreCase) ? PackageItemType.Image : PackageItemType.Component;
        if (type == PackageItemType.Component) componentData = desc;
    }

    public UIPackage owner { get; }

    public string id { get; }

    public string name { get; }

    public PackageItemType type { get; }

    public float width { get; internal set; }

    public float height { get; internal set; }

    /// <summary>"ui://" + package id + item id.</summary>
    public string url => UIPackage.URL_PREFIX + owner.id + id;

    /// <summary>The description of a component item.</summary>
    public ItemDesc? componentData { get; }

    /// <summary>The picture of an image item.</summary>
    public NTexture? texture { get; internal set; }

    public string? extension => componentData?.extension;

    public override string ToString() => $"{owner.name}/{name} ({url})";
}
