using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The colours and headgear of one kind of enemy. Guards wear black tactical gear with a vest and knee pads;
/// the gunmen on the track wear a dark red jacket over jeans and a cap. None of them is dressed like the agents.
/// </summary>
public sealed record EnemyLook(Color Jacket, Color Trousers, Color? Vest, Color Headgear, EnemyHeadgear Kind)
{
    public static readonly Color Skin = Color.Hex("#C99373");
    public static readonly Color Boot = Color.Hex("#121316");
    public static readonly Color Glove = Color.Hex("#1A1B1F");
    public static readonly Color Strap = Color.Hex("#0E0F12");
    public static readonly Color Hair = Color.Hex("#2A1D14");

    /// <summary>The end guard: black from head to boots, a charcoal vest, the face hidden but for the eyes.</summary>
    public static readonly EnemyLook Guard =
        new(Color.Hex("#202329"), Color.Hex("#1B1D22"), Color.Hex("#3A3F47"), Color.Hex("#111216"), EnemyHeadgear.Balaclava);

    /// <summary>The guard that leads them: the same gear under a red beret.</summary>
    public static readonly EnemyLook Leader =
        new(Color.Hex("#202329"), Color.Hex("#1B1D22"), Color.Hex("#3A3F47"), Color.Hex("#C0252B"), EnemyHeadgear.Beret);

    /// <summary>The gunman on the track: a dark red jacket, blue-grey jeans, a black cap.</summary>
    public static readonly EnemyLook Gunman =
        new(Color.Hex("#7A1E24"), Color.Hex("#39435A"), null, Color.Hex("#17181C"), EnemyHeadgear.Cap);
}
