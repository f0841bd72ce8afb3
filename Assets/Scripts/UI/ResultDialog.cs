using System;

namespace App;

/// <summary>A dialog that closes with a result, handed to <see cref="DidHideCallback"/> once it is gone.</summary>
public abstract class ResultDialog<TResult> : DialogBase
{
    /// <summary>Called with the result once the dialog is gone; none by default.</summary>
    public Action<TResult>? DidHideCallback { get; set; }

    /// <summary>Closes the dialog with <paramref name="result"/>; ignored (the result dropped) unless it is
    /// open.</summary>
    public void Hide(TResult result) => Close(() => DidHideCallback?.Invoke(result));
}
