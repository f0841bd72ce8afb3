using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>
/// The generic full-screen ad: a display capper (capped after a completed show), a connectivity test before the
/// show, a short wait for an ad that is not loaded yet, and a reload after every show.
/// </summary>
public sealed class GenericFullScreenAd : GenericAd, IFullScreenAd
{
    /// <summary>The host of the connectivity test.</summary>
    public const string CONNECTION_TEST_HOST = "www.google.com";

    private const float CONNECTION_TIME_OUT = 0.2f;
    private const int LOAD_WAIT_MILLISECONDS = 100;

    private readonly IFullScreenAd _ad;
    private readonly ICapper _displayCapper;
    private readonly IAdDevice _device;
    private readonly TimeProvider _time;

    /// <summary>Wraps <paramref name="ad"/>; the connectivity test goes to <paramref name="device"/> and every wait
    /// runs on <paramref name="time"/>.</summary>
    public GenericFullScreenAd(IFullScreenAd ad, ICapper displayCapper, ICapper loadCapper, IRetrier loadRetrier,
        IAdDevice device, TimeProvider time) : base(ad, loadCapper, loadRetrier)
    {
        _ad = ad;
        _displayCapper = displayCapper;
        _device = device;
        _time = time;
    }

    /// <inheritdoc />
    public async Task<AdResult> Show()
    {
        if (_displayCapper.IsCapped)
        {
            return AdResult.Capped;
        }
        if (_ad.IsLoaded)
        {
            if (!await TestConnection())
            {
                return AdResult.NoInternet;
            }
        }
        else
        {
            Utils.NoAwait(Load);
            var connection = TestConnection();
            await Task.WhenAll(Task.Delay(TimeSpan.FromMilliseconds(LOAD_WAIT_MILLISECONDS), _time), connection);
            if (!await connection)
            {
                return AdResult.NoInternet;
            }
        }
        if (!_ad.IsLoaded)
        {
            return AdResult.NotLoaded;
        }
        var result = await _ad.Show();
        Utils.NoAwait(Load);
        if (result == AdResult.Completed)
        {
            _displayCapper.Cap();
        }
        return result;
    }

    // The device's test is bounded here as well, on this ad's time source, so no show waits longer than the
    // time-out for it.
    private async Task<bool> TestConnection()
    {
        var test = _device.TestConnection(CONNECTION_TEST_HOST, CONNECTION_TIME_OUT);
        var timeOut = Task.Delay(TimeSpan.FromSeconds(CONNECTION_TIME_OUT), _time);
        var first = await Task.WhenAny(test, timeOut);
        return first == test && await test;
    }
}
