/*
 * Checks the order in which PublicFields lists the fields of a type that inherits others.
 */
using Menagerie.Platform.Core;

namespace Menagerie.Platform.Tests.Core;

public sealed class PublicFieldsTests
{
    [Fact]
    public void Fields_come_in_declaration_order_with_statics_and_base_fields_first()
    {
        var names = PublicFields.InDeclarationOrder(typeof(Derived)).Select(f => f.Name);

        // The names are not in alphabetical order, so sorting would fail, and the private field
        // must be absent. Moving a field in the classes below changes this list.
        Assert.Equal(["zeta", "alpha", "Instance", "mid", "omega", "beta"], names);
    }

#pragma warning disable CA2211, IDE1006, CS0649, CS0169, IDE0051 // field shapes under test
    private class Basis
    {
        public int zeta;
        public int alpha;
    }

    private sealed class Derived : Basis
    {
        public static Derived? Instance;
        public string mid = "";
        private readonly int hidden;
        public int omega;
        public int beta;
    }
#pragma warning restore CA2211, IDE1006, CS0649, CS0169, IDE0051
}
