namespace Blackline.Content.Templates.Guns;

/// <summary>The colour of a gun's polymer furniture, which tells guns of one build apart.</summary>
public enum GunFinish
{
    Black,
    Tan,
    Olive,
    Grey,
    Sand,
}
