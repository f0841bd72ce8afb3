/*
 * Tests the two guards around full screen ads: GuardedFullScreenAd, which lets one load and one
 * show through at a time, and the displayer shared through MediationManager.Instance, which holds
 * the single pending show. A stub ad stands behind the first and counts the calls that reach it,
 * with its load finished by hand through a TaskCompletionSource. The displayer is driven directly:
 * Process or Show starts a show, and Resolve, End or the time-out finishes it. Because the
 * displayer is shared, a test must leave it idle.
 */
using System;
using System.Threading.Tasks;
using Tamb;
using Tamb.Internal;
using TestSupport;
using TestSupport.Ads;
using Xunit;

namespace Runtime.Tests.Ads;

[Collection(TambStateCollection.NAME)]
public sealed class GuardedAdTests : IDisposable
{
    private readonly AdsLoop _loop = new();

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void SecondLoadWhileTheFirstRunsAnswersFalseAndAsksTheNetworkOnce()
    {
        var inner = new StubFullScreenAd();
        var guarded = new GuardedFullScreenAd(inner);

        var first = guarded.Load();
        Assert.False(_loop.Await(guarded.Load()));
        inner.NextLoad.SetResult(true);

        Assert.True(_loop.Await(first));
        Assert.Equal(1, inner.Loads);
        // Once loaded, a further load answers true from the guard's own state; the stub's count
        // stays at 1.
        Assert.True(_loop.Await(guarded.Load()));
        Assert.Equal(1, inner.Loads);
    }

    [Fact]
    public void OneLoadAllowsOneShow()
    {
        var inner = new StubFullScreenAd { ShowResult = AdResult.Completed };
        var guarded = new GuardedFullScreenAd(inner);
        inner.NextLoad.SetResult(true);
        _loop.Await(guarded.Load());

        Assert.Equal(AdResult.Completed, _loop.Await(guarded.Show()));
        // The first show used up the load, so this one fails in the guard and never reaches the
        // stub.
        Assert.Equal(AdResult.Failed, _loop.Await(guarded.Show()));
        Assert.Equal(1, inner.Shows);
    }

    [Fact]
    public void FlagsAreReleasedWhenTheInnerAdFaults()
    {
        var inner = new StubFullScreenAd();
        var guarded = new GuardedFullScreenAd(inner);
        inner.NextLoad.SetException(new InvalidOperationException("load"));
        Assert.Throws<InvalidOperationException>(() => _loop.Await(guarded.Load()));

        // A completed source cannot be set a second time, so each new load needs a fresh one.
        inner.NextLoad = new TaskCompletionSource<bool>();
        inner.NextLoad.SetResult(true);
        Assert.True(_loop.Await(guarded.Load()));
        inner.ShowFault = new InvalidOperationException("show");
        Assert.Throws<InvalidOperationException>(() => _loop.Await(guarded.Show()));

        Assert.False(guarded.IsDisplaying);
        inner.NextLoad = new TaskCompletionSource<bool>();
        inner.NextLoad.SetResult(true);
        Assert.True(_loop.Await(guarded.Load()));
        // Load 1 faulted, load 2 succeeded and load 3 followed the faulted show. The third reaches
        // the stub only if that show also spent the loaded state; otherwise the guard would have
        // answered true by itself.
        Assert.Equal(3, inner.Loads);
    }

    [Fact]
    public void DisplayerIsIdleWhenAShowEndsSoItsContinuationCanShowAgain()
    {
        var displayer = MediationManager.Instance.AdDisplayer;
        var shown = 0;
        // Starts out completed, so the later check that it is pending fails if the continuation
        // never replaced it.
        var second = Task.FromResult(AdResult.Failed);
        var first = displayer.Process(() => shown++, static _ => { });
        // Running synchronously puts the second Process call inside Resolve. The displayer must
        // already be idle by then, or the call would join the show that is ending and shown would
        // stay at 1.
        var chained = first.ContinueWith(_ => second = displayer.Process(() => shown++, static _ => { }),
            TaskContinuationOptions.ExecuteSynchronously);

        displayer.Resolve(AdResult.Failed);

        Assert.True(chained.IsCompleted);
        Assert.Equal(2, shown);
        Assert.False(second.IsCompleted);
        displayer.Resolve(AdResult.Completed);
        Assert.Equal(AdResult.Completed, _loop.Await(second));
    }

    [Fact]
    public void ShowsOfTwoAdsShareThePendingShowAndItsEnd()
    {
        var displayer = MediationManager.Instance.AdDisplayer;
        var sent = 0;
        var first = displayer.Process(() => sent++, static _ => { });
        var second = displayer.Process(() => sent++, static _ => { });

        displayer.Resolve(AdResult.Canceled);

        Assert.Equal(1, sent);
        Assert.Equal(AdResult.Canceled, _loop.Await(first));
        Assert.Equal(AdResult.Canceled, _loop.Await(second));
        // An end with no show pending must be ignored and must not start or revive one.
        displayer.Resolve(AdResult.Completed);
        Assert.False(displayer.IsProcessing);
    }

    /// <summary>
    /// After a time-out the displayer stays blocked, because the ad may still be on screen. It is
    /// freed by that ad's own end or by a second time-out period, and the two cases take one way
    /// each.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterAShowTimesOutOnlyItsOwnAdsEndFreesTheDisplayerAndOtherAdsStillEndTheNextShow(bool ownEnd)
    {
        var displayer = MediationManager.Instance.AdDisplayer;
        object timedOut = new(), next = new(), other = new();
        var sent = 0;
        Assert.Equal(AdResult.Failed, _loop.Await(displayer.Show(timedOut, () => sent++),
            MediationManager.DEFAULT_SHOW_TIME_OUT_SECONDS + 1));

        displayer.End(other, AdResult.Completed);
        // Another ad's end has not freed the displayer, so this show fails at once and its send
        // action is not run.
        Assert.Equal(AdResult.Failed, _loop.Await(displayer.Show(next, () => sent++)));
        Assert.Equal(1, sent);
        if (ownEnd)
        {
            displayer.End(timedOut, AdResult.Canceled);
        }
        else
        {
            _loop.Advance(MediationManager.DEFAULT_SHOW_TIME_OUT_SECONDS);
        }

        var show = displayer.Show(next, () => sent++);
        Assert.Equal(2, sent);
        // The timed-out ad's late end is dropped whenever it comes; once it has come, its ends count like any.
        displayer.End(timedOut, AdResult.Completed);
        // With ownEnd the late end was already used up, so this one counts and completes the new
        // show. Without it, this is the late end: it is dropped, and the other ad's Canceled ends
        // the show below.
        Assert.Equal(ownEnd, show.IsCompleted);
        displayer.End(other, AdResult.Canceled);
        Assert.Equal(ownEnd ? AdResult.Completed : AdResult.Canceled, _loop.Await(show));
        Assert.False(displayer.IsProcessing);
    }

    private sealed class StubFullScreenAd : ObserverManager<AdObserver>, IFullScreenAd
    {
        public TaskCompletionSource<bool> NextLoad { get; set; } = new();

        public AdResult ShowResult { get; set; } = AdResult.Completed;

        public Exception? ShowFault { get; set; }

        public int Loads { get; private set; }

        public int Shows { get; private set; }

        /// <summary>
        /// False even after a successful load, so a guard that answers true must be relying on the
        /// load's result.
        /// </summary>
        public bool IsLoaded => false;

        public Task<bool> Load()
        {
            Loads++;
            return NextLoad.Task;
        }

        public Task<AdResult> Show()
        {
            Shows++;
            return ShowFault != null ? Task.FromException<AdResult>(ShowFault) : Task.FromResult(ShowResult);
        }

        public void Destroy()
        {
        }
    }
}
