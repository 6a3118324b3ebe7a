namespace Dossier.Engine;

/// <summary>The key codes the game reads; the values are the window library's own, so the desktop feeds them as they come.</summary>
public static class Keys
{
    public const int Space = 32;
    public const int A = 65;
    public const int D = 68;
    public const int M = 77;
    public const int P = 80;
    public const int Escape = 256;
    public const int Enter = 257;
    public const int Right = 262;
    public const int Left = 263;
    public const int F11 = 300;
    public const int KeypadEnter = 335;
    public const int LeftAlt = 342;
    public const int RightAlt = 346;
}
