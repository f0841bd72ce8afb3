namespace App;

/// <summary>Tutorial steps that can be marked done.</summary>
public enum TutorialFlag
{
    FirstMessages = 0,
}
