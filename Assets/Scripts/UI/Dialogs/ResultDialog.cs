using System;
using System.Runtime.CompilerServices;

namespace App;

/// <summary>A dialog that closes with a result, handed to <see cref="DidHideCallback"/> once it is gone.</summary>
public abstract class ResultDialog<TResult> : DialogBase
{
    /// <summary>Called with the result once the dialog is gone; none by default.</summary>
    public Action<TResult>? DidHideCallback { get; set; }

    /// <summary>Closes the dialog with <paramref name="result"/>; ignored (the result dropped) unless it is
    /// open.</summary>
    public void Hide(TResult result) => Close(() => DidHideCallback?.Invoke(result));

    /// <summary>A press whose action is to close with <paramref name="result"/>: the common steps, then
    /// <see cref="Hide"/>.</summary>
    protected void ClickAndHide(string button, TResult result, [CallerMemberName] string memberName = "",
        [CallerFilePath] string sourceFilePath = "", [CallerLineNumber] int sourceLineNumber = 0)
    {
        if (Click(button, memberName, sourceFilePath, sourceLineNumber))
        {
            Hide(result);
        }
    }
}
