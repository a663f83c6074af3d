/*
 * Looks partners up by id, giving null without a list or match.
 */
namespace Orvenda.Guide;

public sealed class PartnersWrapper
{
    public List<Partner>? Partners;

    public Partner? PartnerByID(int id) => Partners?.Find(partner => partner.id == id);
}
