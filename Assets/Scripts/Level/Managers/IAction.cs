namespace App;

/// <summary>A scripted level step.</summary>
public interface IAction
{
    /// <summary>Performs the action; returns the action that undoes it, or none when it could not be performed.</summary>
    IAction? Process(ILevelManager manager);
}
