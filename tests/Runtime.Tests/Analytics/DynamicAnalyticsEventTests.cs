/*
 * Checks how an event class gets its Parameters from members marked with AnalyticsParameter. The
 * nested event types cover inherited, overridden, private, static and unmarked members as well as
 * two members sharing one key, and the tests read Parameters before and after changing values.
 */
using Tamb;
using Xunit;

namespace Runtime.Tests.Analytics;

public sealed class DynamicAnalyticsEventTests
{
    private class BaseEvent : DynamicAnalyticsEvent
    {
        [AnalyticsParameter("inherited")]
        public int Inherited = 1;

        /// <summary>
        /// With no key given, the member name "Own" becomes the key.
        /// </summary>
        [AnalyticsParameter]
        public string? Own;

        public override string EventName => "base";

        /// <summary>
        /// The override in DerivedEvent has no attribute of its own, yet the key "kind" remains and
        /// yields the overridden value.
        /// </summary>
        [AnalyticsParameter("kind")]
        public virtual string Kind => "base";
    }

    private sealed class DerivedEvent : BaseEvent
    {
        /// <summary>
        /// Shares its key with SameProperty; the property's 2 wins over the field's 1.
        /// </summary>
        [AnalyticsParameter("same")]
        public int SameField = 1;

        [AnalyticsParameter("same")]
        public int SameProperty => 2;

        [AnalyticsParameter("hidden")]
        private int Hidden => 3;

        [AnalyticsParameter("static")]
        public static int Static = 4;

        public int Unmarked = 5;

        public override string Kind => "derived";

        public int HiddenValue => Hidden;
    }

    /// <summary>
    /// The four keys are inherited, Own, kind and same. The count is what proves that the private,
    /// static and unmarked members are left out, as no other line looks for them.
    /// </summary>
    [Fact]
    public void MarkedPublicInstanceMembersAreTheParametersUnderTheirKeys()
    {
        var parameters = new DerivedEvent { Own = "x" }.Parameters;

        Assert.Equal(4, parameters.Count);
        Assert.Equal(1, parameters["inherited"]);
        Assert.Equal("x", parameters["Own"]);
        Assert.Equal("derived", parameters["kind"]);
        Assert.Equal(2, parameters["same"]);
    }

    /// <summary>
    /// The same instance is read again after its fields change, so Parameters must not be
    /// remembered from the first read. A null member has no entry at all, rather than an entry
    /// holding null.
    /// </summary>
    [Fact]
    public void ParametersFollowTheMembersAndAMemberWithoutAValueIsLeftOut()
    {
        var analyticsEvent = new DerivedEvent();
        Assert.False(analyticsEvent.Parameters.ContainsKey("Own"));

        analyticsEvent.Own = "later";
        analyticsEvent.Inherited = 9;
        Assert.Equal("later", analyticsEvent.Parameters["Own"]);
        Assert.Equal(9, analyticsEvent.Parameters["inherited"]);
    }

    /// <summary>
    /// Second comes later under the same key, so it replaces First once it has a value. While it is
    /// null it must neither erase nor overwrite "kept".
    /// </summary>
    private sealed class ShadowingEvent : DynamicAnalyticsEvent
    {
        [AnalyticsParameter("value")]
        public string? First = "kept";

        [AnalyticsParameter("value")]
        public string? Second;

        public override string EventName => "shadowing";
    }

    [Fact]
    public void ALaterMemberWithoutAValueLeavesAnEarlierValueUnderTheSameKey()
    {
        var analyticsEvent = new ShadowingEvent();
        Assert.Equal("kept", analyticsEvent.Parameters["value"]);

        analyticsEvent.Second = "replaced";
        Assert.Equal("replaced", analyticsEvent.Parameters["value"]);
    }
}
