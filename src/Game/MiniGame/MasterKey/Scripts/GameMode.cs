namespace Tovik.MasterKey;

/// <summary>How the key machine plays; in Legend the arm moves up and down by itself and the player only grabs.</summary>
public enum GameMode
{
    Normal = 0,
    Hard = 1,
    Legend = 2,
}
