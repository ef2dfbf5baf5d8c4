/*
 * Checks how RegisteredAssets gathers resources from an object's fields, sorts them, and finds one
 * by class. Holder mixes fields that should be collected with ones that should be passed over.
 */
using Menagerie.Core;
using Menagerie.Core.Resources;

namespace Menagerie.Tests.Core.Resources;

public sealed class RegisteredAssetsTests
{
    [Fact]
    public void Public_resource_fields_are_collected_in_declaration_order_then_stably_sorted_by_init_order()
    {
        var holder = new Holder();

        var collected = RegisteredAssets.Collect<GameResource>(holder, r => r.InitOrder);

        // The early field moves ahead because its InitOrder is -1, while first and last keep their
        // declared order. The null field, the string and the private field are left out.
        Assert.Equal([holder.early, holder.first, holder.last], collected);
    }

    [Fact]
    public void Finding_by_type_matches_the_exact_class_only()
    {
        var holder = new Holder();
        var collected = RegisteredAssets.Collect<GameResource>(holder, r => r.InitOrder);

        Assert.Same(holder.early, RegisteredAssets.FindByExactType(collected, typeof(EarlyResource)));
        // EarlyResource derives from NamedResource and is sorted first, so a lookup that accepted
        // subclasses would return early here. Of the two exact matches, the one collected first
        // wins.
        Assert.Same(holder.first, RegisteredAssets.FindByExactType(collected, typeof(NamedResource)));
        Assert.Null(RegisteredAssets.FindByExactType(collected, typeof(GameResource)));
    }

    private sealed class Holder
    {
        public NamedResource first = new("first");
        public NamedResource? missing = null;
        public string notAResource = "text";
        public EarlyResource early = new("early");
        public NamedResource last = new("last");

        private readonly NamedResource hidden = new("private");

        public NamedResource Hidden => hidden;
    }

    private class NamedResource(string name) : GameResource<int>
    {
        public override string PrefsKey => name;

        protected override int LoadValue() => 0;

        protected override void SaveValue()
        {
        }
    }

    private sealed class EarlyResource(string name) : NamedResource(name)
    {
        public override int InitOrder => -1;
    }
}
